using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Kids;

/// <summary>
/// Watches scene loads for the whole run: after a content scene, the first return to the menu asks
/// for a rating, once per installation. Each menu load makes a copy; only the first one stays.
/// </summary>
public sealed class ShowNateRateBox : Behaviour
{
    static ShowNateRateBox? instance;

    public string KeyLoad = "ContentSceneSeen";
    public string KeySave = "ReturnRatePromptAsked";

    protected override void Awake() => KeptInstance.Claim(ref instance, this);

    protected override void OnEnable() => SceneLoader.Loaded += OnSceneLoaded;

    protected override void OnDisable() => SceneLoader.Loaded -= OnSceneLoaded;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    void OnSceneLoaded(Scene scene)
    {
        var store = Engine.Current.Store;
        switch (RatingRules.OnSceneLoaded(scene.Name, store.GetInt(KeyLoad, 0), store.GetInt(KeySave, 0)))
        {
            case ReturnPrompt.MarkContentSeen:
                store.SetInt(KeyLoad, 1);
                break;
            case ReturnPrompt.Ask:
                NativeRateBox.Instance?.ShowRateBox();
                store.SetInt(KeySave, 1);
                break;
        }
    }
}
