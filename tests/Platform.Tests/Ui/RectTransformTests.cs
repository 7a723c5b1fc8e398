/*
 * Checks how anchors, pivot, anchored position and size delta turn into a rectangle, both in
 * canvas units and in screen pixels. The layout tests register a scene with a headless host, load
 * it, step once and then read the elements captured by the scene's builder. Canvas rectangles are
 * measured from the bottom-left, screen rectangles from the top-left and multiplied by the canvas
 * scale. A separate theory checks the scale formula on its own, without a host.
 */
using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Maths;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Ui;

public sealed class RectTransformTests
{
    /// <summary>
    /// Places one element on a canvas with a 1920x1080 reference; the screen sizes keep that aspect
    /// (so canvas units stay the same) except 800x600, which matches the width only.
    /// </summary>
    private static void Place(string layout, RectTransform rt)
    {
        switch (layout)
        {
            case "centre":
                rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
                rt.Pivot = new Vector2(0.5f, 0.5f);
                rt.AnchoredPosition = Vector2.Zero;
                rt.SizeDelta = new Vector2(200, 100);
                break;
            case "bottom-left":
                rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
                rt.Pivot = Vector2.Zero;
                rt.AnchoredPosition = new Vector2(10, 20);
                rt.SizeDelta = new Vector2(100, 50);
                break;
            case "top-right":
                rt.AnchorMin = rt.AnchorMax = Vector2.One;
                rt.Pivot = Vector2.One;
                rt.AnchoredPosition = new Vector2(-10, -10);
                rt.SizeDelta = new Vector2(100, 50);
                break;
            case "stretch":
                // With the anchors on opposite corners, the size delta is added to the parent's
                // size: 1920 - 40 by 1080 - 20 gives 1880x1060, and the centred pivot splits the
                // margins evenly into 20 and 10.
                rt.AnchorMin = Vector2.Zero;
                rt.AnchorMax = Vector2.One;
                rt.Pivot = new Vector2(0.5f, 0.5f);
                rt.AnchoredPosition = Vector2.Zero;
                rt.SizeDelta = new Vector2(-40, -20);
                break;
            case "bottom-bar":
                // The anchors span only the width, so a zero width delta means the full 1920
                // units, while the height comes from the delta alone because both anchors share y
                // = 0.
                rt.AnchorMin = Vector2.Zero;
                rt.AnchorMax = new Vector2(1, 0);
                rt.Pivot = new Vector2(0.5f, 0);
                rt.AnchoredPosition = new Vector2(0, 30);
                rt.SizeDelta = new Vector2(0, 80);
                break;
            case "left-pivot-offset":
                // The anchor point is (480, 540) and the offset puts the pivot at (485, 535). As
                // the pivot is the top-left corner, the box hangs below it and its lower edge is
                // at 535 - 200 = 335.
                rt.AnchorMin = rt.AnchorMax = new Vector2(0.25f, 0.5f);
                rt.Pivot = new Vector2(0, 1);
                rt.AnchoredPosition = new Vector2(5, -5);
                rt.SizeDelta = new Vector2(300, 200);
                break;
            // A mistyped layout name in the test data fails here instead of testing an element
            // left at its defaults.
            default:
                throw new ArgumentOutOfRangeException(nameof(layout));
        }
    }

    /// <summary>
    /// Each row gives the layout, the screen size, the expected canvas rectangle and the expected
    /// screen rectangle. For "top-right" at 960x540 the box tops out at 1020 + 50 = 1070 units, 10
    /// below the canvas top, and the scale of 0.5 makes that 5 pixels.
    /// </summary>
    [Theory]
    [InlineData("centre", 1920, 1080, 860, 490, 200, 100, 860, 490, 200, 100)]
    [InlineData("centre", 960, 540, 860, 490, 200, 100, 430, 245, 100, 50)]
    [InlineData("bottom-left", 1920, 1080, 10, 20, 100, 50, 10, 1010, 100, 50)]
    [InlineData("bottom-left", 960, 540, 10, 20, 100, 50, 5, 505, 50, 25)]
    [InlineData("top-right", 1920, 1080, 1810, 1020, 100, 50, 1810, 10, 100, 50)]
    [InlineData("top-right", 960, 540, 1810, 1020, 100, 50, 905, 5, 50, 25)]
    [InlineData("stretch", 1920, 1080, 20, 10, 1880, 1060, 20, 10, 1880, 1060)]
    [InlineData("stretch", 960, 540, 20, 10, 1880, 1060, 10, 5, 940, 530)]
    [InlineData("bottom-bar", 1920, 1080, 0, 30, 1920, 80, 0, 970, 1920, 80)]
    [InlineData("bottom-bar", 960, 540, 0, 30, 1920, 80, 0, 485, 960, 40)]
    [InlineData("left-pivot-offset", 1920, 1080, 485, 335, 300, 200, 485, 545, 300, 200)]
    [InlineData("left-pivot-offset", 960, 540, 485, 335, 300, 200, 242.5, 272.5, 150, 100)]
    [InlineData("centre", 3840, 2160, 860, 490, 200, 100, 1720, 980, 400, 200)]
    public void AnchorsAndPivots_PlaceTheElementOnTheCanvasAndOnTheScreen(
        string layout, int width, int height,
        float cx, float cy, float cw, float ch,
        float sx, float sy, float sw, float sh)
    {
        using var host = new HeadlessHost(width: width, height: height);
        RectTransform? element = null;
        host.Scenes.Register(new SceneDefinition("Ui", _ =>
        {
            var canvas = UiObjects.Canvas("Canvas");
            element = (RectTransform)UiObjects.Create("Element", canvas).Transform;
            Place(layout, element);
        }));
        // The asserts read element, which the scene's builder assigns, so the scene has to be
        // loaded before them.
        host.Scenes.LoadNow("Ui");
        host.Step();

        AssertRect(new Rect(cx, cy, cw, ch), element!.CanvasRect);
        AssertRect(new Rect(sx, sy, sw, sh), element.ScreenRect);
        Approx.Equal(new Vector2(cw, ch), element.Size);
    }

    [Fact]
    public void ACanvasThatMatchesWidth_KeepsItsWidthAndGrowsTallOnANarrowerScreen()
    {
        using var host = new HeadlessHost(width: 800, height: 600);
        RectTransform? element = null;
        Canvas? canvas = null;
        host.Scenes.Register(new SceneDefinition("Ui", _ =>
        {
            var root = UiObjects.Canvas("Canvas");
            canvas = root.GetComponent<Canvas>()!;
            // Zero makes the width alone decide the scale; any blend with the height would change
            // the canvas width from 1920.
            canvas.MatchWidthOrHeight = 0;
            element = (RectTransform)UiObjects.Create("Element", root).Transform;
            Place("centre", element);
        }));
        host.Scenes.LoadNow("Ui");
        host.Step();

        var factor = 800f / 1920f;
        Assert.Equal(factor, canvas!.ScaleFactor, 1e-5f);
        // The scale is 800 / 1920, so 600 pixels of height make 600 * 1920 / 800 = 1440 units.
        Approx.Equal(new Vector2(1920, 1440), canvas.Size, 0.01f);
        AssertRect(new Rect(860, 670, 200, 100), element!.CanvasRect);
        // The box spans 670..770 units from the bottom, so its top edge is 770 * factor pixels up,
        // taken from the 600 pixel screen height to measure from the top.
        AssertRect(new Rect(860 * factor, 600 - 770 * factor, 200 * factor, 100 * factor), element.ScreenRect);
    }

    [Fact]
    public void ANestedElement_AnchorsInsideItsParent_AndItsParentsScaleGrowsItAboutTheParentPivot()
    {
        using var host = new HeadlessHost(width: 1920, height: 1080);
        RectTransform? panel = null, badge = null;
        host.Scenes.Register(new SceneDefinition("Ui", _ =>
        {
            var canvas = UiObjects.Canvas("Canvas");
            var p = UiObjects.Create("Panel", canvas);
            panel = p.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
            badge = UiObjects.Create("Badge", p).Place(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(40, 20), pivot: Vector2.One);
        }));
        host.Scenes.LoadNow("Ui");
        host.Step();

        AssertRect(new Rect(760, 440, 400, 200), panel!.CanvasRect);
        // The badge's top-right corner is 10 units inside the panel's corner at (1160, 640), so it
        // is at (1150, 630) and the 40x20 box starts at (1110, 610).
        AssertRect(new Rect(1110, 610, 40, 20), badge!.CanvasRect);
        AssertRect(new Rect(1110, 450, 40, 20), badge.ScreenRect);

        // No step follows, so the rectangles must reflect the new scale as soon as they are read.
        panel.LocalScale = new Vector3(2, 2, 1);

        AssertRect(new Rect(560, 340, 800, 400), panel.ScreenRect);
        // The panel's corner is now at (1360, 740) and the inset doubles to 20, putting the
        // badge's corner at (1340, 720). At 80x40 it starts at x = 1260, with its top 1080 - 720 =
        // 360 from the screen's top.
        AssertRect(new Rect(1260, 360, 80, 40), badge.ScreenRect);
    }

    /// <summary>
    /// The result is the width ratio to the power (1 - match) times the height ratio to the power
    /// match. For 800x600 at 0.5 that is sqrt(0.416667 * 0.555556) = 0.481125, and a match of 2
    /// gives the same as 1, so it is clamped.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 0f, 0.416667f)]
    [InlineData(800, 600, 0.5f, 0.481125f)]
    [InlineData(800, 600, 1f, 0.555556f)]
    [InlineData(800, 600, 2f, 0.555556f)]
    [InlineData(3840, 2160, 0f, 2f)]
    [InlineData(3840, 2160, 0.5f, 2f)]
    [InlineData(1920, 540, 0.5f, 0.707107f)]
    public void ScaleFor_BlendsWidthAndHeightInLogSpace(float w, float h, float match, float expected) =>
        Assert.Equal(expected, Canvas.ScaleFor(new Vector2(w, h), new Vector2(1920, 1080), match), 1e-5f);

    /// <summary>
    /// Compares position and size separately through the approximate check, because scaled
    /// rectangles carry float rounding.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Approx.Equal(new Vector2(expected.X, expected.Y), new Vector2(actual.X, actual.Y));
        Approx.Equal(expected.Size, actual.Size);
    }
}
