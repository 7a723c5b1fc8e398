/*
 * Checks the pure rules behind a launch: LaunchDecision turns cache state, required packs and mode
 * into the next step, and ProductHelpLayout turns a product into row keys and a card height.
 * Neither needs a host or a room, so the inputs are passed in directly.
 */
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Products;
using Mode = Playroom.App.Shell.Launch.LoadSceneFromBundle.Mode;

namespace Playroom.App.Tests.Launch;

/// <summary>The launch rule, and the help popup's rows and height, without a window.</summary>
public sealed class LaunchRulesTests
{
    [Theory]
    [InlineData(false, false, Mode.AR, LaunchStep.OfferDownload)]
    [InlineData(false, true, Mode.Other, LaunchStep.OfferDownload)]
    [InlineData(true, false, Mode.Other, LaunchStep.StopForRequiredPacks)]
    [InlineData(true, false, Mode.VR, LaunchStep.StopForRequiredPacks)]
    [InlineData(true, true, Mode.Other, LaunchStep.OpenScene)]
    [InlineData(true, true, Mode.VR, LaunchStep.WarnVR)]
    [InlineData(true, true, Mode.AR, LaunchStep.HelpAR)]
    public void The_pack_comes_first_then_the_required_packs_then_the_mode(bool cached, bool required, Mode mode, LaunchStep expected)
    {
        // The required-packs answer is passed as a function, so the rule can skip the question;
        // the counter shows it is asked once for a cached pack and not at all otherwise.
        var asked = 0;
        var step = LaunchDecision.Decide(cached, () => { asked++; return required; }, mode);

        Assert.Equal(expected, step);
        // Asking shows the required-packs popup; over a download offer it must not be asked.
        Assert.Equal(cached ? 1 : 0, asked);
    }

    /// <summary>
    /// For maps and puzzles the height is 450 plus 50 for each map type, so three give 600 and none
    /// gives 450 with no rows. A globe has one row and stays at 500 whatever map types it carries.
    /// </summary>
    [Theory]
    [InlineData(ProductType.Globe, new MapType[0], 500f, new[] { "Глобус" })]
    [InlineData(ProductType.Globe, new[] { MapType.World, MapType.Stars }, 500f, new[] { "Глобус" })]
    [InlineData(ProductType.Map, new[] { MapType.World, MapType.Russia }, 550f, new[] { "mapWorld", "mapRussia" })]
    [InlineData(ProductType.Map, new[] { MapType.SolarSys }, 500f, new[] { "mapSolarSys" })]
    [InlineData(ProductType.Puzzle, new[] { MapType.Earth, MapType.Stars, MapType.World }, 600f, new[] { "puzzleEarth", "puzzleStars", "puzzleWorld" })]
    [InlineData(ProductType.Puzzle, new MapType[0], 450f, new string[0])]
    public void The_help_lists_a_row_per_product_and_grows_with_the_map_types(ProductType type, MapType[] maps, float height, string[] keys)
    {
        Assert.Equal(height, ProductHelpLayout.Height(type, maps.Length));
        Assert.Equal(keys, ProductHelpLayout.Keys(type, maps));
    }
}
