/*
 * Checks UI elements through the general transform API and through window changes, on a stage
 * whose canvas is 1920x1080 units. Each test builds its elements in the UiStage callback, keeps
 * them in captured locals, then changes them and compares positions. Canvas positions count upward
 * from the bottom-left corner, while ScreenRect counts pixels downward from the top, so expected
 * values often need a vertical flip. Where input or a new window size is involved, a frame is run
 * before the results are read.
 */
using System.Numerics;
using Playroom.Platform.Maths;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Ui;

/// <summary>The transform API (world positions, re-parenting, rotation) on UI elements, and a window that changes size.</summary>
public sealed class RectTransformPlacementTests
{
    [Fact]
    public void WorldPositions_AreThePivotInCanvasUnits_AndWritingOneMovesTheAnchoredPosition()
    {
        RectTransform panel = null!, badge = null!;
        using var stage = new UiStage(canvas =>
        {
            var p = UiObjects.Create("Panel", canvas);
            panel = p.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
            badge = UiObjects.Create("Badge", p).Place(Vector2.Zero, new Vector2(10, 10), new Vector2(50, 50), pivot: Vector2.Zero);
        });

        // The panel's pivot sits mid-canvas at (960, 540), so its 400x200 box starts at (760,
        // 440); the badge's zero pivot lies 10 units in from that corner, at (770, 450).
        Approx.Equal(new Vector3(960, 540, 0), panel.Position);
        Approx.Equal(new Vector3(770, 450, 0), badge.Position);

        badge.Position = new Vector3(800, 500, 0);
        // The anchor stays at the panel's corner, so the new offset is (800 - 760, 500 - 440) =
        // (40, 60).
        Approx.Equal(new Vector2(40, 60), badge.AnchoredPosition);
        Approx.Equal(new Vector2(800, 500), new Vector2(badge.CanvasRect.X, badge.CanvasRect.Y));

        // Local position zero puts the pivot on the parent's pivot.
        badge.LocalPosition = Vector3.Zero;
        // The badge is anchored to the panel's bottom-left corner, and the panel's pivot is half
        // of 400x200 away from it.
        Approx.Equal(new Vector2(200, 100), badge.AnchoredPosition);

        // Moving the parent through the transform API carries the child along.
        panel.Position += new Vector3(100, -50, 0);
        Approx.Equal(new Vector2(100, -50), panel.AnchoredPosition);
        Approx.Equal(new Vector3(1060, 490, 0), badge.Position);
        // The badge's top edge is at 490 + 50 = 540 canvas units, and the screen rectangle is
        // measured from the top, hence 1080 - 540.
        Assert.Equal(new Rect(1060, 1080 - 540, 50, 50), badge.ScreenRect);
    }

    [Fact]
    public void Reparenting_KeepsTheScreenPlaceWhenAsked_AndTheLayoutValuesOtherwise()
    {
        RectTransform left = null!, right = null!, card = null!;
        using var stage = new UiStage(canvas =>
        {
            left = UiObjects.Create("Left", canvas).Place(new Vector2(0.25f, 0.5f), Vector2.Zero, new Vector2(300, 300));
            right = UiObjects.Create("Right", canvas).Place(new Vector2(0.75f, 0.5f), new Vector2(0, 100), new Vector2(500, 200), pivot: Vector2.One);
            card = UiObjects.Create("Card", left.SceneObject).Place(new Vector2(1, 0), new Vector2(-20, 30), new Vector2(80, 40));
        });
        var before = card.ScreenRect;

        // Keeping the place means rewriting the anchored position: the card's pivot is at (610,
        // 420) and its anchor moves to Right's bottom-right corner (1440, 440), giving (-830,
        // -20). The anchors themselves must not change.
        card.SetParent(right, worldPositionStays: true);
        Assert.Same(right, card.Parent);
        Assert.Equal(before, card.ScreenRect);
        Assert.Equal(new Vector2(1, 0), card.AnchorMin);

        var anchored = card.AnchoredPosition;
        card.SetParent(left, worldPositionStays: false);
        Approx.Equal(anchored, card.AnchoredPosition);
        // Same layout values, now measured from Left's bottom-right corner: (630, 390) + anchored.
        Approx.Equal(new Vector2(630, 390) + anchored, card.CanvasPivot);
    }

    [Fact]
    public void ATurnedElement_HasTurnedCorners_AndCatchesThePointerWhereItNowLies()
    {
        Image bar = null!;
        var corners = new Vector3[4];
        using var stage = new UiStage(canvas =>
        {
            bar = UiStage.Box(canvas, "Bar", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        });
        // A quarter turn takes an offset (x, y) from the pivot to (-y, x), so the bottom-left
        // corner (-100, -50) goes to (50, -100), which is (1010, 440) on the canvas.
        bar.Rect.LocalEulerAngles = new Vector3(0, 0, 90);
        stage.Input.Frame();

        bar.Rect.GetWorldCorners(corners);
        Approx.Equal(new Vector3(1010, 440, 0), corners[0]);
        Approx.Equal(new Vector3(1010, 640, 0), corners[3]);
        var screen = bar.Rect.ScreenRect;
        Approx.Equal(new Vector2(100, 200), screen.Size);

        var events = EventSystem.Current;
        // The first point lies only in the turned box (910..1010 by 440..640) and the second only
        // in the unturned one (860..1060 by 490..590), so a hit test that ignored rotation would
        // fail both asserts.
        Assert.Same(bar, events.Raycast(UiStage.Pixel(960, 630)));
        Assert.Null(events.Raycast(UiStage.Pixel(1050, 540)));
    }

    [Theory]
    // Same aspect as the reference: canvas units stay, pixels scale.
    [InlineData(960, 540, 1920, 1080, 10, 5, 940, 530)]
    // Wider window, matched halfway in log space: the canvas grows wider and a little shorter, 1.1547 pixels a unit.
    [InlineData(2560, 1080, 2217.03, 935.31, 23.094, 11.547, 2513.81, 1056.91)]
    public void WhenTheWindowChangesSize_TheCanvasRefitsAndStretchedElementsFollow(
        int width, int height, float canvasW, float canvasH, float x, float y, float w, float h)
    {
        RectTransform panel = null!;
        Canvas canvas = null!;
        using var stage = new UiStage(root =>
        {
            canvas = root.GetComponent<Canvas>()!;
            panel = (RectTransform)UiObjects.Create("Panel", root).Transform;
            panel.Stretch(new Vector2(20, 10), new Vector2(-20, -10));
        });

        // The size changes after the canvas was built, so the frame below is what lets it refit.
        // For 2560x1080 the scale is sqrt(2560/1920 * 1080/1080) = 1.1547, and 2560 / 1.1547 gives
        // the 2217.03 units of width.
        stage.Host.Engine.ScreenWidth = width;
        stage.Host.Engine.ScreenHeight = height;
        stage.Input.Frame();

        Approx.Equal(new Vector2(canvasW, canvasH), canvas.Size, 0.05f);
        // The panel's insets of 20 and 10 units on each side stay fixed in canvas units, so 40 and
        // 20 come off whatever size the canvas takes.
        Approx.Equal(new Vector2(canvasW - 40, canvasH - 20), panel.Size, 0.05f);
        var r = panel.ScreenRect;
        Approx.Equal(new Vector2(x, y), new Vector2(r.X, r.Y), 0.05f);
        Approx.Equal(new Vector2(w, h), r.Size, 0.05f);
    }
}
