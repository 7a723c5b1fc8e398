using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;

namespace Playroom.App.Broker;

/// <summary>
/// Registers a scene's named UI elements when its object wakes, after dropping those of the scene
/// before. It must wake before any screen of the scene fills its bound fields: the engine wakes
/// objects in hierarchy order, so scenes make it their first root object (see
/// <see cref="BindingSceneBuilder"/>).
/// </summary>
public sealed class MessageBrokerBindingContainer : Behaviour
{
    public List<BindingButton> bindingButtons = new();
    public List<BindingSceneObject> bindingSceneObjects = new();
    public List<BindingImage> bindingImages = new();
    public List<BindingInput> bindingInputs = new();
    public List<BindingText> bindingTexts = new();
    public List<BindingCanvasGroup> bindingCanvasGroups = new();

    public const string CountMismatchMessage = "Commit Initialization in editor mode";

    protected override void Awake()
    {
        if (SceneLoader.Active is { } scene) MessageBroker.SceneLoaded(scene);

        foreach (var b in bindingButtons) InitializeOne(b);
        foreach (var b in bindingSceneObjects) InitializeOne(b);
        foreach (var b in bindingImages) InitializeOne(b);
        foreach (var b in bindingInputs) InitializeOne(b);
        foreach (var b in bindingTexts) InitializeOne(b);
        foreach (var b in bindingCanvasGroups) InitializeOne(b);

        // Subscriptions count too, so a mismatch is only a hint to whoever builds the scene.
        if (MessageBroker.LiveEntryCount != CountActiveBindings()) EngineLog.LogError(CountMismatchMessage);
    }

    /// <summary>Logs how many binding components are active in the loaded scenes; an aid for scene authors.</summary>
    public void CheckForInitialization() => EngineLog.Log($"active binding components: {CountActiveBindings()}");

    /// <summary>
    /// Fills the six lists from every binding component of the container's scene, inactive ones
    /// included, in hierarchy order. Scene builders call it once the scene's objects exist.
    /// </summary>
    public void CollectBindings()
    {
        bindingButtons.Clear();
        bindingSceneObjects.Clear();
        bindingImages.Clear();
        bindingInputs.Clear();
        bindingTexts.Clear();
        bindingCanvasGroups.Clear();
        var scene = SceneObject.Scene;
        if (scene is null) return;
        foreach (var o in scene.AllObjects())
            foreach (var b in o.GetComponents<BrokerInitialization>())
                Add(b);
    }

    /// <summary>Takes a destroyed binding component off its list.</summary>
    internal void Forget(BrokerInitialization binding)
    {
        switch (binding)
        {
            case BindingButton b: bindingButtons.Remove(b); break;
            case BindingSceneObject b: bindingSceneObjects.Remove(b); break;
            case BindingImage b: bindingImages.Remove(b); break;
            case BindingInput b: bindingInputs.Remove(b); break;
            case BindingText b: bindingTexts.Remove(b); break;
            case BindingCanvasGroup b: bindingCanvasGroups.Remove(b); break;
        }
    }

    void Add(BrokerInitialization binding)
    {
        switch (binding)
        {
            case BindingButton b: bindingButtons.Add(b); break;
            case BindingSceneObject b: bindingSceneObjects.Add(b); break;
            case BindingImage b: bindingImages.Add(b); break;
            case BindingInput b: bindingInputs.Add(b); break;
            case BindingText b: bindingTexts.Add(b); break;
            case BindingCanvasGroup b: bindingCanvasGroups.Add(b); break;
        }
    }

    static void InitializeOne(BrokerInitialization? binding)
    {
        // A list slot the scene left empty, or a component gone since, has nothing to register.
        if (!binding.Exists()) return;
        try { binding!.Initialize(); }
        catch (Exception e) { EngineLog.LogError($"registering {binding} failed: {e.Message}"); }
    }

    static int CountActiveBindings() => SceneObject.FindObjectsOfType<BrokerInitialization>().Count;
}
