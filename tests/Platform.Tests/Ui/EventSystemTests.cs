/*
 * Checks which UI object the pointer hits and which events then reach it. Each test builds a small
 * scene in the UiStage callback, then either asks EventSystem.Current for a raycast or drives
 * simulated input and reads what listeners recorded. The cases cover draw order, canvas groups,
 * masks, labels and whole gestures. Boxes overlap at known pixel positions, so the expected hit
 * follows from their centres and sizes.
 */
using System.Numerics;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Ui;

public sealed class EventSystemTests
{
    /// <summary>
    /// The boxes and buttons that overlap in these scenes share this centre, so one point tests
    /// them together.
    /// </summary>
    static readonly Vector2 Centre = UiStage.Pixel(960, 540);

    [Theory]
    [InlineData("later sibling", "Front")]
    [InlineData("child over parent", "Child")]
    [InlineData("earlier sibling moved last", "Small")]
    [InlineData("higher sorting order", "High")]
    [InlineData("front not a ray target", "Back")]
    [InlineData("front inactive", "Back")]
    public void TheTopmostRayTarget_TakesThePointer(string scene, string expected)
    {
        using var stage = new UiStage(canvas =>
        {
            switch (scene)
            {
                case "later sibling":
                    UiStage.Box(canvas, "Back", Vector2.Zero, new Vector2(960, 540), new Vector2(400, 400));
                    UiStage.Box(canvas, "Front", Vector2.Zero, new Vector2(960, 540), new Vector2(200, 200));
                    break;
                // The child is anchored to the middle of its parent with no offset, so it also
                // lies under the tested point.
                case "child over parent":
                    var parent = UiStage.Box(canvas, "Parent", Vector2.Zero, new Vector2(960, 540), new Vector2(400, 400));
                    UiStage.Box(parent.SceneObject, "Child", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
                    break;
                case "earlier sibling moved last":
                    var small = UiStage.Box(canvas, "Small", Vector2.Zero, new Vector2(960, 540), new Vector2(100, 100));
                    UiStage.Box(canvas, "Large", Vector2.Zero, new Vector2(960, 540), new Vector2(400, 400));
                    // Small was created first and would lie beneath Large; becoming the last
                    // sibling puts it on top.
                    small.Transform.SetAsLastSibling();
                    break;
                case "higher sorting order":
                    // Enabled first, but drawn last.
                    var high = UiObjects.Canvas("High Canvas", sortingOrder: 5);
                    // Sorting order decides between canvases, so High wins although Low belongs to
                    // a different canvas and is larger.
                    UiStage.Box(high, "High", Vector2.Zero, new Vector2(960, 540), new Vector2(100, 100));
                    UiStage.Box(canvas, "Low", Vector2.Zero, new Vector2(960, 540), new Vector2(400, 400));
                    break;
                case "front not a ray target":
                    UiStage.Box(canvas, "Back", Vector2.Zero, new Vector2(960, 540), new Vector2(400, 400));
                    // Front still covers the point but is left out of the ray test, so the ray
                    // reaches Back.
                    UiStage.Box(canvas, "Front", Vector2.Zero, new Vector2(960, 540), new Vector2(200, 200)).RaycastTarget = false;
                    break;
                case "front inactive":
                    UiStage.Box(canvas, "Back", Vector2.Zero, new Vector2(960, 540), new Vector2(400, 400));
                    UiStage.Box(canvas, "Front", Vector2.Zero, new Vector2(960, 540), new Vector2(200, 200)).SceneObject.SetActive(false);
                    break;
            }
        });

        // The null-conditional turns a miss into null, which then fails as a plain mismatch with
        // the expected name.
        Assert.Equal(expected, EventSystem.Current.Raycast(Centre)?.SceneObject.Name);
    }

    [Fact]
    public void ACanvasGroupThatDoesNotBlockRays_LetsClicksThroughToTheButtonBeneath()
    {
        var clicks = new List<string>();
        CanvasGroup overlay = null!, inner = null!;
        using var stage = new UiStage(canvas =>
        {
            var button = UiStage.ButtonAt(canvas, "Button", new Vector2(960, 540), new Vector2(300, 100));
            button.OnClick.AddListener(() => clicks.Add("button"));
            var panel = UiStage.Box(canvas, "Overlay", Vector2.Zero, new Vector2(960, 540), new Vector2(800, 600));
            overlay = panel.SceneObject.AddComponent<CanvasGroup>();
            // The setting reaches down to the panel's children too, so neither Overlay nor Badge
            // stops the ray at first.
            overlay.BlocksRaycasts = false;
            // An offset of 200 puts the badge's centre at x 1160, covering 1110 to 1210. The
            // button ends at 1110, so at 1160 there is no button beneath to confuse the result.
            var badge = UiStage.Box(panel.SceneObject, "Badge", new Vector2(0.5f, 0.5f), new Vector2(200, 0), new Vector2(100, 100));
            inner = badge.SceneObject.AddComponent<CanvasGroup>();
        });

        stage.Input.Click(Centre);
        Assert.Equal(new[] { "button" }, clicks);
        // The overlay lets the ray through, but the button under it catches the pointer, so it
        // still counts as over the UI.
        Assert.True(EventSystem.IsPointerOverUi);

        // A group further down that starts afresh blocks again, inside the one that lets rays through.
        inner.IgnoreParentGroups = true;
        Assert.Equal("Badge", EventSystem.Current.Raycast(UiStage.Pixel(1160, 540))?.SceneObject.Name);
        inner.IgnoreParentGroups = false;
        // Following its parents again, the badge lets the ray through, and nothing else at that
        // point catches it.
        Assert.Null(EventSystem.Current.Raycast(UiStage.Pixel(1160, 540)));

        overlay.BlocksRaycasts = true;
        stage.Input.Click(Centre);
        // The list still holds the single click from before: the overlay now takes the pointer and
        // the button gets nothing.
        Assert.Single(clicks);
        Assert.Equal("Overlay", EventSystem.Current.Raycast(Centre)?.SceneObject.Name);
    }

    [Theory]
    [InlineData("button flag", false)]
    [InlineData("canvas group", false)]
    [InlineData("canvas group ignoring its parent", true)]
    public void ANonInteractableButton_IgnoresClicks_ButStillCoversWhatIsBeneath(string how, bool clickable)
    {
        var clicks = new List<string>();
        using var stage = new UiStage(canvas =>
        {
            // Same place and size as Top, so a click that slipped through would be recorded as
            // beneath.
            UiStage.ButtonAt(canvas, "Beneath", new Vector2(960, 540), new Vector2(300, 100)).OnClick.AddListener(() => clicks.Add("beneath"));
            var holder = UiObjects.Create("Holder", canvas);
            ((RectTransform)holder.Transform).Stretch();
            // The holder is stretched over the canvas, so the same coordinates put this button
            // exactly over the one beneath.
            var button = UiStage.ButtonAt(holder, "Top", new Vector2(960, 540), new Vector2(300, 100));
            button.OnClick.AddListener(() => clicks.Add("top"));
            switch (how)
            {
                case "button flag":
                    button.Interactable = false;
                    break;
                case "canvas group":
                    holder.AddComponent<CanvasGroup>().Interactable = false;
                    break;
                case "canvas group ignoring its parent":
                    holder.AddComponent<CanvasGroup>().Interactable = false;
                    // The button's own group cuts it off from the holder's setting, and it is
                    // interactable again.
                    button.SceneObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
                    break;
            }
        });

        stage.Input.Click(Centre);

        // An empty list proves two things at once: Top ignored the click, and Beneath did not
        // receive it.
        Assert.Equal(clickable ? new[] { "top" } : Array.Empty<string>(), clicks);
    }

    [Fact]
    public void Masks_ClipWhereChildrenCatchThePointer()
    {
        using var stage = new UiStage(canvas =>
        {
            var square = UiObjects.Create("Square", canvas);
            square.Place(Vector2.Zero, new Vector2(500, 540), new Vector2(200, 200));
            square.AddComponent<RectMask>();
            // The child is twice as wide as its mask: it covers x 300 to 700, while the mask shows
            // 400 to 600.
            UiStage.Box(square, "Inside Square", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));

            var round = UiObjects.Create("Round", canvas);
            round.Place(Vector2.Zero, new Vector2(1400, 540), new Vector2(200, 200));
            round.AddComponent<CircleMask>();
            UiStage.Box(round, "Inside Round", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        });
        var events = EventSystem.Current;

        Assert.Equal("Inside Square", events.Raycast(UiStage.Pixel(590, 540))?.SceneObject.Name);
        // x 650 is inside the child but outside the mask, so the ray finds nothing.
        Assert.Null(events.Raycast(UiStage.Pixel(650, 540)));
        // This point is 90 from the circle's centre, inside its radius of 100. The corner tested
        // next is 90 away on both axes, about 127 in all.
        Assert.Equal("Inside Round", events.Raycast(UiStage.Pixel(1400, 630))?.SceneObject.Name);
        // The rectangle's corner lies outside its circle.
        Assert.Null(events.Raycast(UiStage.Pixel(1490, 630)));
    }

    [Fact]
    public void IsPointerOverUi_IsTrueOnlyOverSomethingThatCatchesThePointer()
    {
        using var stage = new UiStage(canvas =>
        {
            UiStage.Box(canvas, "Panel", Vector2.Zero, new Vector2(300, 300), new Vector2(200, 200));
            var caption = UiObjects.Create("Caption", canvas);
            caption.Place(Vector2.Zero, new Vector2(1200, 300), new Vector2(200, 200));
            caption.AddComponent<Label>().Text = "Глобус";
        });

        (Vector2 at, bool over)[] checks =
        {
            (UiStage.Pixel(300, 300), true),
            (UiStage.Pixel(900, 300), false),
            // Labels are not ray targets unless made so.
            (UiStage.Pixel(1200, 300), false),
            (new Vector2(-5, 780), false),
        };
        foreach (var (at, over) in checks)
        {
            // The pointer has to be moved before each check, because the property reports on the
            // pointer's current place.
            stage.Input.MoveTo(at);
            Assert.Equal(over, EventSystem.IsPointerOverUi);
        }
    }

    [Fact]
    public void PointerEvents_ReachTheNearestHandlerAbove_InTheOrderOfAGesture()
    {
        var log = new List<string>();
        using var stage = new UiStage(canvas =>
        {
            var card = UiStage.Box(canvas, "Card", Vector2.Zero, new Vector2(960, 540), new Vector2(400, 300));
            card.SceneObject.AddComponent(new PointerLog(log));
            // Picture lies on top and is hit first but has no handler of its own, so the events
            // climb to the card's PointerLog.
            UiStage.Box(card.SceneObject, "Picture", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        });
        var inside = UiStage.Pixel(960, 540);

        stage.Input.MoveTo(inside);
        stage.Input.Press(inside);
        stage.Input.Release(inside);
        // The move off the card is what adds the final Exit; without it the gesture would end at
        // Click.
        stage.Input.MoveTo(UiStage.Pixel(100, 100));
        Assert.Equal(new[] { "Card:Enter", "Card:Down", "Card:MayDrag", "Card:Up", "Card:Click", "Card:Exit" }, log);

        log.Clear();
        // Four pixels is under the drag threshold, forty is over it.
        stage.Input.Drag(inside, inside + new Vector2(4, 0), steps: 1, release: false);
        Assert.DoesNotContain("Card:BeginDrag", log);
        // The button is still held because the drag above did not release it. Crossing the
        // threshold sends BeginDrag and the first Drag within this one move.
        stage.Input.MoveTo(inside + new Vector2(40, 0));
        stage.Input.MoveTo(inside + new Vector2(60, 0));
        stage.Input.Release(inside + new Vector2(60, 0));
        // The release lands on the card that was pressed, so Click is sent even after a drag, and
        // EndDrag comes last.
        Assert.Equal(new[] { "Card:Enter", "Card:Down", "Card:MayDrag", "Card:BeginDrag", "Card:Drag", "Card:Drag", "Card:Up", "Card:Click", "Card:EndDrag" }, log);

        log.Clear();
        // The wheel amount arrives unchanged, sign included.
        stage.Input.Wheel(inside, -2);
        Assert.Equal(new[] { "Card:Scroll -2" }, log);
    }

    [Fact]
    public void ReleasingAwayFromThePressedObject_IsNoClick()
    {
        var clicks = 0;
        using var stage = new UiStage(canvas =>
        {
            UiStage.ButtonAt(canvas, "Button", new Vector2(960, 540), new Vector2(300, 100)).OnClick.AddListener(() => clicks++);
        });

        stage.Input.Press(Centre);
        // The button covers y 490 to 590, so 800 is well outside it when the press is let go.
        stage.Input.MoveTo(UiStage.Pixel(960, 800));
        stage.Input.Release(UiStage.Pixel(960, 800));

        Assert.Equal(0, clicks);
    }
}
