using System.Collections;
using Playroom.App.Content;
using Playroom.Platform.Logging;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Startup;

/// <summary>
/// The hop into an AR scene: the menu is replaced by the small scene "UnloadResurcesScene", whose
/// arrival lets the menu's resources go, and a second later the remembered pack's scene loads
/// behind the overlay. One per process, made by the boot scene.
/// </summary>
public sealed class SceneUnloadResControl : Behaviour
{
    public const string HopScene = SceneNames.Hop;
    public const float HopSeconds = 1f;
    public const string MenuScene = SceneNames.Menu;

    static SceneUnloadResControl? instance;

    /// <summary>The pack whose scene opens after the hop.</summary>
    public BundleTypes bundle;

    bool listening;

    /// <summary>The live instance, or none.</summary>
    public static SceneUnloadResControl? Instance => instance.Exists() ? instance : null;

    protected override void Awake()
    {
        if (!KeptInstance.Claim(ref instance, this)) return;
        SceneLoader.Loaded += OnSceneLoaded;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) SceneLoader.Loaded -= OnSceneLoaded;
        listening = false;
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void LoadSceneBundle(BundleTypes bundleType) => bundle = bundleType;

    void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == HopScene) StartRoutine(StartLoadBundle());
    }

    /// <summary>After the hop's second, the overlay comes up again and the pack's scene loads behind it.</summary>
    public IEnumerator StartLoadBundle()
    {
        yield return Wait.Seconds(HopSeconds);
        var kind = bundle;
        LoadingSceneScreen.Show(() => OpenPackScene(kind));
    }

    /// <summary>
    /// A pack that cannot be opened now (gone from the cache, damaged) leaves the loader where it
    /// is; the hop scene has no way out of its own, so the child is taken back to the menu, which
    /// offers a damaged pack's download again.
    /// </summary>
    static void OpenPackScene(BundleTypes kind)
    {
        if (AssetBundles.LoadSceneFromBundle(kind)) return;
        EngineLog.LogError($"the scene of {kind} cannot open; back to the menu");
        SceneLoader.LoadAsync(MenuScene);
    }
}
