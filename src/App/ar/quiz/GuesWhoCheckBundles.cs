using Playroom.App.Content;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.Quiz;

/// <summary>The quiz's door in the menu: opens "GuessWho" when both animal packs are cached.</summary>
public sealed class GuesWhoCheckBundles : Behaviour
{
    /// <summary>The first door made; a destroyed one gives way to the next room's.</summary>
    public static GuesWhoCheckBundles? Instance;

    public BundleTypes BundleLandAnimals = BundleTypes.NatureWorld;
    public BundleTypes BundleOceanAnimals = BundleTypes.OceanAnimals;
    /// <summary>The window that says which packs the quiz needs; its download button calls <see cref="StartLoadFiles"/>.</summary>
    public SceneObject? WindowNeedFiles;

    protected override void Awake()
    {
        if (!Instance.Exists()) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Opens the quiz, or the window that asks for its packs when one is not cached.</summary>
    public void CheckBundlesAndLoadGame()
    {
        if (!IsCached(BundleLandAnimals)) WindowNeedFiles?.SetActive(true);
        if (!IsCached(BundleOceanAnimals)) WindowNeedFiles?.SetActive(true);
        if (WindowNeedFiles is { ActiveSelf: true }) return;
        if (WindowNeedFiles is null && !(IsCached(BundleLandAnimals) && IsCached(BundleOceanAnimals)))
        {
            EngineLog.LogError("GuesWhoCheckBundles: a quiz pack is missing and there is no window to ask for it");
            return;
        }
        SceneLoader.Load(GuesWhoManager.SceneName);
    }

    /// <summary>Closes the window and queues the missing packs, land first; the quiz stays closed until asked again.</summary>
    public void StartLoadFiles()
    {
        WindowNeedFiles?.SetActive(false);
        if (!IsCached(BundleLandAnimals)) AssetBundles.AddToDownloadQueue(BundleLandAnimals);
        if (!IsCached(BundleOceanAnimals)) AssetBundles.AddToDownloadQueue(BundleOceanAnimals);
    }

    static bool IsCached(BundleTypes kind) => AssetBundles.GetBundleInfo(kind, out _);
}
