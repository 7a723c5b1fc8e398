/*
 * Checks scroll views driven by wheel, drag, scrollbar and code, with one simulated frame or many
 * between action and assert. Most tests share a nested fixture that builds a vertical list and
 * records clicks and reported positions; the two sideways tests build their own row. Content is
 * anchored at its starting edge, so its anchored position is the scroll distance: 0 up to 600 for
 * the vertical list, 0 down to -600 for the rows. The normalized vertical position runs the other
 * way, from 1 at the top to 0 at the bottom.
 */
using System.Numerics;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Ui;

/// <summary>
/// A 400x300 scroll view centred on the canvas (390..690 high) over 900 units of content anchored to its
/// top, with a button near the top of the content and a vertical scrollbar beside it.
/// </summary>
public sealed class ScrollRectTests
{
    /// <summary>
    /// Below the button, which covers 600..680 while the list is at its top, so wheel and drag act
    /// on the view and not on the item.
    /// </summary>
    static readonly Vector2 InView = UiStage.Pixel(960, 450);
    static readonly Vector2 OnItem = UiStage.Pixel(960, 640);

    sealed class List : IDisposable
    {
        public List(float contentHeight = 900)
        {
            Stage = new UiStage(canvas =>
            {
                var view = UiStage.Box(canvas, "Scroll View", Vector2.Zero, new Vector2(960, 540), new Vector2(400, 300));
                view.SceneObject.AddComponent<RectMask>();
                var content = UiObjects.Create("Content", view.SceneObject);
                Content = (RectTransform)content.Transform;
                // Anchors along the view's top edge with a zero width delta make the content as
                // wide as the view, and the top pivot makes a growing height extend downward.
                Content.AnchorMin = new Vector2(0, 1);
                Content.AnchorMax = new Vector2(1, 1);
                Content.Pivot = new Vector2(0.5f, 1);
                Content.SizeDelta = new Vector2(0, contentHeight);
                var item = UiStage.Box(content, "Item", new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(300, 80));
                Item = item.SceneObject.AddComponent<Button>();
                Item.OnClick.AddListener(() => Clicks++);

                var bar = UiStage.Box(canvas, "Scrollbar", Vector2.Zero, new Vector2(1200, 540), new Vector2(20, 300));
                var area = UiObjects.Create("Sliding Area", bar.SceneObject);
                ((RectTransform)area.Transform).Stretch();
                var handle = UiStage.Box(area, "Handle", Vector2.Zero, Vector2.Zero, Vector2.Zero);
                // The handle adds no size of its own, so its extent comes from its anchors within
                // the sliding area, which the scrollbar sets.
                handle.Rect.SizeDelta = Vector2.Zero;
                Bar = bar.SceneObject.AddComponent<Scrollbar>();
                Bar.HandleRect = handle.Rect;
                // Value 1 is at the top in this direction, which matches the normalized vertical
                // position.
                Bar.Direction = SlideDirection.BottomToTop;

                Scroll = view.SceneObject.AddComponent<ScrollRect>();
                Scroll.Content = Content;
                Scroll.Horizontal = false;
                Scroll.MovementType = ScrollMovement.Clamped;
                Scroll.Inertia = false;
                Scroll.VerticalScrollbar = Bar;
            });
            // The frame runs before the listener is added, so Reported holds only changes made
            // after the list has been laid out.
            Stage.Input.Frame();
            Scroll.OnValueChanged.AddListener(p => Reported.Add(p.Y));
        }

        public UiStage Stage { get; }
        public ScrollRect Scroll { get; private set; } = null!;
        public RectTransform Content { get; private set; } = null!;
        public Button Item { get; private set; } = null!;
        public Scrollbar Bar { get; private set; } = null!;
        public int Clicks { get; private set; }
        public List<float> Reported { get; } = new();
        /// <summary>
        /// Positive when the content has moved up, and so equal to the distance scrolled from the
        /// top.
        /// </summary>
        public float Offset => Content.AnchoredPosition.Y;

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void TheWheel_MovesTheContentBySteps_StoppingAtItsEnds()
    {
        using var list = new List();
        Assert.Equal(1, list.Scroll.VerticalNormalizedPosition, 4);

        list.Stage.Input.Wheel(InView, -1);
        // One notch moves 60 units out of a range of 900 - 300 = 600, which leaves the normalized
        // position at 1 - 60 / 600 = 0.9.
        Assert.Equal(60, list.Offset, 3);
        Assert.Equal(0.9f, list.Scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(0.9f, list.Reported[^1], 4);

        list.Stage.Input.Wheel(InView, 3);
        // Three notches back from 60 would reach -120, and twenty down would reach 1200; both are
        // cut at the ends of the range.
        Assert.Equal(0, list.Offset, 3);
        list.Stage.Input.Wheel(InView, -20);
        Assert.Equal(600, list.Offset, 3);
        Assert.Equal(0, list.Scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void TheScrollbar_ShowsTheVisiblePart_AndDraggingItScrollsTheContent()
    {
        using var list = new List();
        // The handle's share of the track is the visible share of the content, 300 / 900.
        Assert.Equal(1 / 3f, list.Bar.Size, 4);
        Assert.Equal(1, list.Bar.Value, 4);

        list.Scroll.VerticalNormalizedPosition = 0.5f;
        list.Stage.Input.Frame();
        Assert.Equal(300, list.Offset, 3);
        Assert.Equal(0.5f, list.Bar.Value, 4);

        // The drag starts at height 640, which is on the handle only when the list is at its top;
        // at the halfway position the handle covers 490..590.
        list.Scroll.VerticalNormalizedPosition = 1;
        list.Stage.Input.Frame();
        // The handle fills the top third (590..690); dragging it down a third of the track scrolls halfway.
        list.Stage.Input.Drag(UiStage.Pixel(1200, 640), UiStage.Pixel(1200, 540));
        // A 100 unit handle has 300 - 100 = 200 units of free travel, so moving it by 100 is half
        // the range.
        Assert.Equal(0.5f, list.Bar.Value, 3);
        Assert.Equal(300, list.Offset, 1);

        list.Bar.Value = 0;
        Assert.Equal(600, list.Offset, 3);
    }

    [Fact]
    public void DraggingTheList_MovesItWithThePointer_AndTakesThePressAwayFromTheButtonUnderIt()
    {
        using var list = new List();
        // A plain click comes first to prove the button can be reached; otherwise an unchanged
        // count after the drag would show nothing.
        list.Stage.Input.Click(OnItem);
        Assert.Equal(1, list.Clicks);

        // Pointer up the screen by 100 pixels in steps of 20: the drag starts on the first step, past the
        // threshold, and the content follows the pointer up from there.
        list.Stage.Input.Drag(OnItem, OnItem - new Vector2(0, 100));
        Assert.Equal(80, list.Offset, 3);
        Assert.Equal(1, list.Clicks);
    }

    [Fact]
    public void AnElasticList_StretchesPastItsEnd_AndSpringsBackWhenLetGo()
    {
        using var list = new List();
        list.Scroll.MovementType = ScrollMovement.Elastic;

        // The pointer stays down so the stretch can be read before the spring acts. Pixels count
        // downward, so adding 100 pulls the content below its top and the offset goes negative, by
        // less than the pointer's own travel.
        list.Stage.Input.Drag(InView, InView + new Vector2(0, 100), release: false);
        Assert.InRange(list.Offset, -99, -5);

        list.Stage.Input.Release(InView + new Vector2(0, 100));
        list.Stage.Input.Frames(60);
        Assert.Equal(0, list.Offset, 1);
    }

    [Fact]
    public void WithInertia_ALetGoListCoasts_ThenComesToRestInsideItsBounds()
    {
        using var list = new List();
        list.Scroll.Inertia = true;

        list.Stage.Input.Drag(InView, InView - new Vector2(0, 200), steps: 4);
        // Taken right after the release, so further movement in the next frames can come only from
        // the kept velocity.
        var atRelease = list.Offset;
        list.Stage.Input.Frames(5);
        Assert.True(list.Offset > atRelease, $"the list stopped at {list.Offset} when let go at {atRelease}");

        list.Stage.Input.Frames(600);
        // The velocity must be exactly zero, not merely small, once the list has come to rest.
        Assert.Equal(Vector2.Zero, list.Scroll.Velocity);
        Assert.InRange(list.Offset, 0, 600);
    }

    [Fact]
    public void TheWheel_TurnedTowardTheUser_MovesASidewaysListOnToTheRight_AndNeverPastItsEnds()
    {
        // A row like the cards menu's: elastic for drags, 1000 wide in a 400 wide view, a tile under the pointer.
        ScrollRect scroll = null!;
        RectTransform content = null!;
        using var stage = new UiStage(canvas =>
        {
            var view = UiStage.Box(canvas, "Row View", Vector2.Zero, new Vector2(960, 540), new Vector2(400, 300));
            view.SceneObject.AddComponent<RectMask>();
            content = (RectTransform)UiObjects.Create("Row", view.SceneObject).Transform;
            // With anchor and pivot on the left edge, X is 0 at the row's start and 400 - 1000 =
            // -600 at its end.
            content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
            content.SizeDelta = new Vector2(1000, 300);
            UiStage.ButtonAt(content.SceneObject, "Tile", new Vector2(150, 0), new Vector2(250, 250));
            scroll = view.SceneObject.AddComponent<ScrollRect>();
            scroll.Content = content;
            scroll.Vertical = false;
        });
        stage.Input.Frame();

        stage.Input.Wheel(InView, -1);
        Assert.Equal(-60, content.AnchoredPosition.X, 3);
        stage.Input.Wheel(InView, 2);
        // Two notches back from -60 would overshoot to 60. The frames give an elastic list time to
        // move, so the assert checks the place where it settles.
        stage.Input.Frames(30);
        Assert.Equal(0, content.AnchoredPosition.X, 3);
        stage.Input.Wheel(InView, -30);
        stage.Input.Frames(30);
        Assert.Equal(-600, content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void TheWheel_ScrollsARowThroughTheGapsBetweenItsTiles_ButNotThroughAPanelAboveIt()
    {
        ScrollRect scroll = null!;
        RectTransform content = null!;
        Image cover = null!;
        using var stage = new UiStage(canvas =>
        {
            // A backdrop that catches the pointer, with the row on it, as the cards menu has its veil.
            var backdrop = UiStage.Box(canvas, "Backdrop", Vector2.Zero, new Vector2(960, 540), new Vector2(1600, 800));
            var view = UiStage.Box(backdrop.SceneObject, "Row View", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
            // The view's image no longer catches the pointer, so in a gap the hit lands on the
            // backdrop. That is the view's parent, and a search upward from it would not find the
            // ScrollRect.
            view.RaycastTarget = false;
            view.SceneObject.AddComponent<RectMask>();
            content = (RectTransform)UiObjects.Create("Row", view.SceneObject).Transform;
            content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
            content.SizeDelta = new Vector2(1000, 300);
            UiStage.ButtonAt(content.SceneObject, "Tile", new Vector2(150, 0), new Vector2(250, 250));
            scroll = view.SceneObject.AddComponent<ScrollRect>();
            scroll.Content = content;
            scroll.Vertical = false;
            // Created last and directly on the canvas, so it lies above the row without being part
            // of it.
            cover = UiStage.Box(canvas, "Popup", Vector2.Zero, new Vector2(960, 540), new Vector2(600, 400));
        });
        cover.SceneObject.SetActive(false);
        stage.Input.Frame();
        var gap = UiStage.Pixel(1100, 540);

        stage.Input.Wheel(gap, -1);
        Assert.Equal(-60, content.AnchoredPosition.X, 3);

        cover.SceneObject.SetActive(true);
        stage.Input.Wheel(gap, -1);
        // Still -60 from the first notch: with the popup on top, the second one must not reach the
        // row.
        Assert.Equal(-60, content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void ContentShorterThanTheView_DoesNotScroll()
    {
        // 200 units of content in a 300 unit view leave nothing to scroll, so the offset stays 0
        // and the handle fills the track.
        using var list = new List(contentHeight: 200);
        list.Stage.Input.Wheel(InView, -3);
        list.Stage.Input.Drag(InView, InView - new Vector2(0, 100));
        Assert.Equal(0, list.Offset, 3);
        Assert.Equal(1, list.Bar.Size, 4);
    }
}
