/*
 * Checks a slider's value against pointer input and against writes from code. A shared builder
 * assembles the slider from a background, a stretched fill and a handle, and each test attaches
 * its listeners afterwards, so building is not recorded. The track is 400 units long and centred
 * on the canvas, covering 760..1160 across or 340..740 upright; expected values are the pointer's
 * share of that length, turned round for the two reversed directions.
 */
using System.Numerics;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Ui;

public sealed class SliderTests
{
    /// <summary>A slider centred on the canvas, 400x40 (or 40x400 when upright): a background, a fill and a 20-unit handle.</summary>
    static Slider Build(SceneObject canvas, SlideDirection direction)
    {
        // Decides which axis is the long one, both for the track and for the handle's thickness.
        var upright = direction is SlideDirection.BottomToTop or SlideDirection.TopToBottom;
        var o = UiObjects.Create("Slider", canvas);
        o.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, upright ? new Vector2(40, 400) : new Vector2(400, 40));
        o.AddComponent<Image>();
        var fillArea = UiObjects.Create("Fill Area", o);
        ((RectTransform)fillArea.Transform).Stretch();
        var fill = UiStage.Box(fillArea, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // With no size delta the fill is exactly as large as the span between its anchors, which
        // the slider moves with the value.
        fill.Rect.SizeDelta = Vector2.Zero;
        var handleArea = UiObjects.Create("Handle Area", o);
        ((RectTransform)handleArea.Transform).Stretch();
        var handle = UiStage.Box(handleArea, "Handle", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // The handle gets 20 units along the track and none across it, where its anchors stretch
        // it to the full thickness.
        handle.Rect.SizeDelta = upright ? new Vector2(0, 20) : new Vector2(20, 0);
        var slider = o.AddComponent<Slider>();
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.Direction = direction;
        return slider;
    }

    /// <summary>
    /// Pressing at x = 860 is (860 - 760) / 400 = 0.25 of the way from the left, which reads as
    /// 0.75 when the slider runs right to left. In the 10..20 range those shares give 12.5 and
    /// 17.5.
    /// </summary>
    [Theory]
    [InlineData(SlideDirection.LeftToRight, 860, 540, 0.25f)]
    [InlineData(SlideDirection.RightToLeft, 860, 540, 0.75f)]
    [InlineData(SlideDirection.BottomToTop, 960, 440, 0.25f)]
    [InlineData(SlideDirection.TopToBottom, 960, 440, 0.75f)]
    [InlineData(SlideDirection.LeftToRight, 760, 540, 0f)]
    public void PressingTheTrack_SetsTheValueWhereThePointerIs_AndDraggingFollowsIt(SlideDirection direction, float x, float y, float expected)
    {
        Slider slider = null!;
        var seen = new List<float>();
        using var stage = new UiStage(canvas =>
        {
            slider = Build(canvas, direction);
            slider.MinValue = 10;
            slider.MaxValue = 20;
        });
        slider.OnValueChanged.AddListener(seen.Add);

        stage.Input.Press(UiStage.Pixel(x, y));
        Assert.Equal(10 + expected * 10, slider.Value, 3);

        // Dragging to the far end of the track (or past it) gives the end of the range.
        var far = direction switch
        {
            SlideDirection.LeftToRight => UiStage.Pixel(1300, 540),
            SlideDirection.RightToLeft => UiStage.Pixel(600, 540),
            SlideDirection.BottomToTop => UiStage.Pixel(960, 760),
            _ => UiStage.Pixel(960, 300),
        };
        stage.Input.MoveTo(far);
        stage.Input.Release(far);
        // The points above are all beyond the track's end, so the value is clamped to the maximum
        // and can be compared without a tolerance.
        Assert.Equal(20, slider.Value);
        Assert.Equal(20, seen[^1]);
    }

    [Fact]
    public void TheValue_StaysInTheRange_RoundsToWholeNumbers_AndNotifiesOnlyWhenItChanges()
    {
        Slider slider = null!;
        var seen = new List<float>();
        using var stage = new UiStage(canvas => slider = Build(canvas, SlideDirection.LeftToRight));
        // The range is widened before the listener is added, so this change cannot add an entry to
        // the list.
        slider.MaxValue = 10;
        slider.OnValueChanged.AddListener(seen.Add);

        slider.Value = 15;
        slider.Value = 15;
        slider.Value = -3;
        slider.WholeNumbers = true;
        slider.Value = 3.6f;
        slider.SetValueWithoutNotify(7);
        // Lowering the maximum pulls the silently set 7 down to 5, and that does notify.
        slider.MaxValue = 5;

        // 15 is clamped to 10 and its repeat adds nothing, -3 becomes 0, 3.6 rounds to 4, the
        // silent 7 is absent, and the lowered maximum gives 5.
        Assert.Equal(new[] { 10f, 0f, 4f, 5f }, seen);
        Assert.Equal(5, slider.Value);
        Assert.Equal(1, slider.NormalizedValue);
    }

    [Fact]
    public void TheFillAndHandle_FollowTheValue_AndGrabbingTheHandleDoesNotMakeItJump()
    {
        Slider slider = null!;
        using var stage = new UiStage(canvas => slider = Build(canvas, SlideDirection.LeftToRight));
        slider.Value = 0.3f;

        Assert.Equal(new Vector2(0.3f, 1), slider.FillRect!.AnchorMax);
        // Both handle anchors share x = 0.3, so the handle is centred on the value, while y from 0
        // to 1 spans the track's thickness.
        Assert.Equal(new Vector2(0.3f, 0), slider.HandleRect!.AnchorMin);
        Assert.Equal(new Vector2(0.3f, 1), slider.HandleRect.AnchorMax);

        // The handle's centre is at x = 760 + 120 = 880; take it 6 units right of centre and move 40.
        stage.Input.Press(UiStage.Pixel(886, 540));
        // Jumping to the pointer would give (886 - 760) / 400 = 0.315; keeping the 6 unit grab
        // offset leaves 0.3, and moving 40 of 400 units then adds 0.1.
        Assert.Equal(0.3f, slider.Value, 4);
        stage.Input.MoveTo(UiStage.Pixel(926, 540));
        stage.Input.Release(UiStage.Pixel(926, 540));
        Assert.Equal(0.4f, slider.Value, 4);
    }

    [Fact]
    public void ANonInteractableSlider_IgnoresThePointer()
    {
        Slider slider = null!;
        using var stage = new UiStage(canvas => slider = Build(canvas, SlideDirection.LeftToRight));
        slider.Interactable = false;

        // On a working slider this drag would end at (1100 - 760) / 400 = 0.85, so a value still
        // at 0 shows that it was ignored.
        stage.Input.Drag(UiStage.Pixel(860, 540), UiStage.Pixel(1100, 540));

        Assert.Equal(0, slider.Value);
    }
}
