/*
 * Carries the settings ContentLists.Configure copies onto a button's launcher, with factories that
 * keep mode, product and globe flag in matching combinations; without maps the array is empty, not
 * null.
 */
using Playroom.App.Content;
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Products;

namespace Playroom.Scenes.Room.Sections;

/// <summary>What a content button opens: its pack, how, and for which printed product.</summary>
public sealed record Launch(BundleTypes Bundle, LoadSceneFromBundle.Mode Mode, ProductType Product, bool IsGlobe, params MapType[] Maps)
{
    public static Launch GlobeAR(BundleTypes bundle) => new(bundle, LoadSceneFromBundle.Mode.AR, ProductType.Globe, true);
    public static Launch MapAR(BundleTypes bundle, params MapType[] maps) => new(bundle, LoadSceneFromBundle.Mode.AR, ProductType.Map, false, maps);
    public static Launch PuzzleAR(BundleTypes bundle, params MapType[] maps) => new(bundle, LoadSceneFromBundle.Mode.AR, ProductType.Puzzle, false, maps);
    /// <summary>
    /// The product is Globe here too, so only the mode and the false globe flag set it apart from
    /// GlobeAR.
    /// </summary>
    public static Launch VR(BundleTypes bundle) => new(bundle, LoadSceneFromBundle.Mode.VR, ProductType.Globe, false);
}
