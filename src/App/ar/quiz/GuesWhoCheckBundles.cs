using Playroom.App.Content;
using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.Quiz;

/// <summary>The quiz's door in the menu: opens "GuessWho" when both animal packs are cached.</summary>
public sealed class GuesWhoCheckBundles : Behaviour
{
    public static GuesWhoCheckBundles? Instance;

    public BundleTypes BundleLandAnimals = BundleTypes.NatureWorld;
    public BundleTypes BundleOceanAnimals = BundleTypes.OceanAnimals;
    public SceneObject? WindowNeedFiles;

    public void CheckBundlesAndLoadGame() => throw new NotImplementedException();
}
