/*
 * Checks the layout helpers of the menu screens. Swipe snapping and safe-area anchors are pure
 * calculations, called directly with numbers. Caption sizing and the card animation work over
 * frames, so their tests build objects on a canvas, step the headless host and only then read font
 * sizes or scales. xUnit creates a new instance for each test case, so no case sees objects left
 * by another.
 */
using System.Numerics;
using Playroom.App.Shell.Menu;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Menu;

/// <summary>The small layout scripts of the menu screens.</summary>
public sealed class MenuLayoutTests : IDisposable
{
    readonly HeadlessHost host = new(width: 1920, height: 1080);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Five children spread evenly over 0 to 1 lie 0.25 apart, so neighbouring bands meet halfway:
    /// 0.12 gives child 0 and 0.13 gives child 1. The midpoint 0.125 belongs to neither band and
    /// gives -1.
    /// </summary>
    [Theory]
    [InlineData(5, 0.0f, 0)]
    [InlineData(5, 0.12f, 0)]
    [InlineData(5, 0.13f, 1)]
    [InlineData(5, 0.99f, 4)]
    [InlineData(5, 0.125f, -1)]
    [InlineData(2, 0.7f, 1)]
    public void The_swipe_band_holding_a_position_names_the_child_to_snap_to(int children, float position, int child)
    {
        Assert.Equal(child, SwipeSnap.Band(SwipeSnap.Points(children), position));
    }

    [Fact]
    public void A_swipe_list_of_one_child_has_nothing_to_snap_between()
    {
        Assert.Empty(SwipeSnap.Points(1));
        Assert.Equal(-1, SwipeSnap.Band(SwipeSnap.Points(1), 0.5f));
    }

    [Fact]
    public void The_safe_area_becomes_anchors_as_fractions_of_the_screen()
    {
        // The first four numbers are left, bottom, width and height, so the right anchor needs the
        // left edge added: (96 + 1728) / 1920 = 0.95, while the left one is 96 / 1920 = 0.05.
        var (min, max) = SafeArea.Anchors(96, 0, 1728, 1040, 1920, 1080);
        Assert.Equal(new Vector2(0.05f, 0), min);
        Assert.Equal(0.95f, max.X, 4);
        Assert.Equal(1040f / 1080f, max.Y, 4);
    }

    [Fact]
    public void A_resizer_with_no_list_takes_the_captions_of_the_buttons_below_it()
    {
        var canvas = UiObjects.Canvas("Canvas");
        var row = UiObjects.Create("Row", canvas);
        var captions = new List<Label>();
        foreach (var (text, width) in new[] { ("Go", 400f), ("A much longer caption", 200f) })
        {
            var tile = UiObjects.Create(text, row);
            tile.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 80));
            tile.AddComponent<Image>();
            tile.AddComponent<Button>();
            var caption = UiObjects.Create("Caption", tile);
            caption.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 80));
            var label = caption.AddComponent<Label>();
            label.Text = text;
            label.AutoSize = true;
            label.FontSizeMin = 10;
            label.FontSizeMax = 60;
            captions.Add(label);
        }
        // A label in the same row but under no Button: the resizer must leave it out of the list
        // and out of the shared size group.
        var title = UiObjects.Create("Title", row).AddComponent<Label>();
        title.Text = "Not a button";
        title.AutoSize = true;
        var resizer = row.AddComponent<TextResizer>();
        host.StepFrames(2);

        Assert.Equal(captions, resizer.buttonText);
        Assert.Null(title.SizeGroup);
        // The long caption in the 200-unit tile sets the size for both, so "Go" is held below its
        // maximum of 60 despite its wider tile.
        Assert.Equal(captions[1].CurrentFontSize, captions[0].CurrentFontSize, 3);
        Assert.True(captions[0].CurrentFontSize < 60f);
    }

    [Fact]
    public void Resized_captions_share_the_size_of_the_tightest_and_each_show_pops_children_in_one_by_one()
    {
        var canvas = UiObjects.Canvas("Canvas");
        var row = UiObjects.Create("Row", canvas);
        var resizer = row.AddComponent<TextResizer>();
        foreach (var (text, width) in new[] { ("Go", 400f), ("A much longer caption", 200f) })
        {
            var o = UiObjects.Create(text, row);
            o.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 80));
            var label = o.AddComponent<Label>();
            label.Text = text;
            label.AutoSize = true;
            label.FontSizeMin = 10;
            label.FontSizeMax = 60;
            resizer.buttonText.Add(label);
        }
        host.StepFrames(2);
        var sizes = resizer.buttonText.Select(t => t.CurrentFontSize).Distinct().ToArray();
        Assert.Single(sizes);
        Assert.True(sizes[0] < 60f);

        var panel = UiObjects.Create("Panel", canvas);
        var first = UiObjects.Create("First", panel);
        var second = UiObjects.Create("Second", panel);
        // Hidden while the component is added, so that the later SetActive(true) is what starts
        // the animation, with both children already in place.
        panel.SetActive(false);
        panel.AddComponent<CardsOpenAnimation>();
        panel.SetActive(true);
        host.Step();
        // After one frame only the first child has begun to grow; the second still at exactly 0
        // proves the stagger.
        Assert.True(first.Transform.LocalScale.X > 0f);
        Assert.Equal(0f, second.Transform.LocalScale.X);
        host.StepSeconds(0.5);
        Assert.Equal(1f, first.Transform.LocalScale.X, 3);
        Assert.Equal(1f, second.Transform.LocalScale.X, 3);
    }
}
