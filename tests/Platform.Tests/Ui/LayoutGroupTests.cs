using System.Numerics;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tests.Storage;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Ui;

public sealed class LayoutGroupTests
{
    /// <summary>
    /// A 600x200 row centred on the canvas (so its rectangle is 660..1260 by 440..640) holding three images
    /// of 100x50, 150x60 and 50x40; padding left 10, top 20, spacing 5. The expectations are the children's
    /// left edges and top edges, measured from the row's left and top, and their widths.
    /// </summary>
    public static TheoryData<string, float[], float[], float[]> RowCases => new()
    {
        { "upper left, sizes kept", new[] { 10f, 115f, 270f }, new[] { 20f, 20f, 20f }, new[] { 100f, 150f, 50f } },
        // 280 spare units: the run moves by half of them, each child centred across.
        { "middle centre, sizes kept", new[] { 150f, 255f, 410f }, new[] { 85f, 80f, 90f }, new[] { 100f, 150f, 50f } },
        { "lower right, sizes kept", new[] { 290f, 395f, 550f }, new[] { 150f, 140f, 160f }, new[] { 100f, 150f, 50f } },
        // Each child's cell grows by a third of the spare room; the child sits at the cell's start.
        { "force expand width", new[] { 10f, 208.333f, 456.667f }, new[] { 20f, 20f, 20f }, new[] { 100f, 150f, 50f } },
        // The group sets the widths: preferred plus the same share.
        { "control and expand width", new[] { 10f, 208.333f, 456.667f }, new[] { 20f, 20f, 20f }, new[] { 193.333f, 243.333f, 143.333f } },
        // A 200 wide row: 30 units above the minimums, a fifth of the way to the preferred sizes.
        { "shrink toward minimum", new[] { 10f, 75f, 150f }, new[] { 20f, 20f, 20f }, new[] { 60f, 70f, 50f } },
        // A 100 wide row: everyone at the minimum, overflowing.
        { "below minimum", new[] { 10f, 65f, 120f }, new[] { 20f, 20f, 20f }, new[] { 50f, 50f, 50f } },
    };

    /// <summary>
    /// The case name does more than label the row: its first word picks the alignment and the whole
    /// name picks the switches below. A name that matches neither runs as upper left with sizes
    /// kept, so a renamed case silently tests something else.
    /// </summary>
    [Theory]
    [MemberData(nameof(RowCases))]
    public void AHorizontalGroup_PlacesItsChildrenByPaddingSpacingAlignmentAndSizeControl(string @case, float[] lefts, float[] tops, float[] widths)
    {
        var sizes = new[] { new Vector2(100, 50), new Vector2(150, 60), new Vector2(50, 40) };
        RectTransform row = null!;
        var children = new RectTransform[3];
        using var stage = new UiStage(canvas =>
        {
            var o = UiObjects.Create("Row", canvas);
            row = o.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 200));
            // Padding 10, children 300 and two gaps of 5 use 320 of the 600 units, which leaves
            // the 280 spare.
            var group = o.AddComponent<HorizontalLayoutGroup>();
            group.Padding = new RectOffset(Left: 10, Top: 20);
            group.Spacing = 5;
            // Both expansions start off, so a case gets only the switch it names.
            group.ChildForceExpandWidth = false;
            group.ChildForceExpandHeight = false;
            // Padding stays outside the space used for centring: 180 of the 200 units of height
            // are left, so a child 50 high starts at 20 + (180 - 50) / 2 = 85.
            group.ChildAlignment = @case.StartsWith("middle") ? TextAnchor.MiddleCenter : @case.StartsWith("lower") ? TextAnchor.LowerRight : TextAnchor.UpperLeft;
            for (var i = 0; i < 3; i++)
            {
                var img = UiStage.Box(o, $"Child {i}", Vector2.Zero, Vector2.Zero, sizes[i]);
                children[i] = img.Rect;
                var element = img.SceneObject.AddComponent<LayoutElement>();
                element.PreferredWidth = sizes[i].X;
                // The third child's minimum equals its preferred width, so it has nothing to give
                // up when the row shrinks.
                element.MinWidth = 50;
            }
            switch (@case)
            {
                case "force expand width":
                    // A share is 280 / 3 = 93.333, so the second child starts at 10 + 100 + 93.333
                    // + 5 = 208.333 while its own width stays 150.
                    group.ChildForceExpandWidth = true;
                    break;
                case "control and expand width":
                    group.ChildForceExpandWidth = true;
                    group.ControlChildWidth = true;
                    break;
                case "shrink toward minimum":
                    group.ControlChildWidth = true;
                    // 200 - 10 - 10 leaves 180 for the children, between the minimum sum 150 and
                    // the preferred 300. The fraction is 30 / 150 = 0.2, so the second becomes 50
                    // + 0.2 * 100 = 70.
                    row.SizeDelta = new Vector2(200, 200);
                    break;
                case "below minimum":
                    group.ControlChildWidth = true;
                    // Only 80 units are left for minimums that add up to 150. The children keep 50
                    // each and the last one ends at 170, past the row's edge.
                    row.SizeDelta = new Vector2(100, 200);
                    break;
            }
        });

        var rowRect = row.CanvasRect;
        for (var i = 0; i < 3; i++)
        {
            var r = children[i].CanvasRect;
            Assert.Equal(lefts[i], r.X - rowRect.X, 2);
            // Y grows upward, so a distance from the top is the difference between the upper
            // edges.
            Assert.Equal(tops[i], rowRect.YMax - r.YMax, 2);
            Assert.Equal(widths[i], r.Width, 2);
            // No case hands heights to the group, so each child keeps the height it was built
            // with.
            Assert.Equal(sizes[i].Y, r.Height, 2);
        }
    }

    [Fact]
    public void AVerticalGroupWithAFitter_GrowsToItsRows_AndCloseUpWhenARowGoesOrIsLeftOut()
    {
        RectTransform content = null!;
        var rows = new RectTransform[3];
        using var stage = new UiStage(canvas =>
        {
            var list = UiObjects.Create("List", canvas).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 600));
            var o = UiObjects.Create("Content", list.SceneObject);
            content = (RectTransform)o.Transform;
            // Anchored along the list's top edge with the pivot on top, the content takes the
            // list's width of 400 and grows downward when the fitter changes its height.
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            content.Pivot = new Vector2(0.5f, 1);
            content.SizeDelta = Vector2.Zero;
            var group = o.AddComponent<VerticalLayoutGroup>();
            group.Padding = new RectOffset(5, 5, 10, 10);
            group.Spacing = 4;
            group.ControlChildWidth = true;
            group.ControlChildHeight = true;
            group.ChildForceExpandHeight = false;
            o.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            float[] heights = { 30, 40, 50 };
            for (var i = 0; i < 3; i++)
            {
                var img = UiStage.Box(o, $"Row {i}", Vector2.Zero, Vector2.Zero, new Vector2(10, 10));
                img.SceneObject.AddComponent<LayoutElement>().PreferredHeight = heights[i];
                rows[i] = img.Rect;
            }
        });

        // Padding 10 + 10, rows 30 + 40 + 50 and two gaps of 4 make 148.
        Assert.Equal(148, content.Size.Y, 2);
        float Top(RectTransform r) => content.CanvasRect.YMax - r.CanvasRect.YMax;
        Assert.Equal(new[] { 10f, 44f, 88f }, rows.Select(r => MathF.Round(Top(r), 2)));
        // 400 less the left and right padding of 5 each.
        Assert.All(rows, r => Assert.Equal(390, r.Size.X, 2));

        // An inactive row gives up its height and its gap: 148 - 40 - 4 = 104, and the third row
        // moves up to 10 + 30 + 4 = 44.
        rows[1].SceneObject.SetActive(false);
        stage.Input.Frame();
        Assert.Equal(104, content.Size.Y, 2);
        Assert.Equal(44, Top(rows[2]), 2);

        // This row stays active but no longer counts, so the last row alone gives 10 + 50 + 10 =
        // 70.
        rows[0].SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        stage.Input.Frame();
        Assert.Equal(70, content.Size.Y, 2);
        Assert.Equal(10, Top(rows[2]), 2);
    }

    [Fact]
    public void AFitterOnALabel_TakesTheTextsSize_OneLineOrWrappedToAFixedWidth()
    {
        Label word = null!, paragraph = null!;
        using var stage = new UiStage(canvas =>
        {
            var a = UiObjects.Create("Word", canvas);
            a.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
            word = a.AddComponent<Label>();
            word.Text = "Hello";
            word.FontSize = 20;
            var fit = a.AddComponent<ContentSizeFitter>();
            fit.HorizontalFit = FitMode.PreferredSize;
            fit.VerticalFit = FitMode.PreferredSize;

            var b = UiObjects.Create("Paragraph", canvas);
            // The width is fixed at 60 and only the height is fitted, which forces the text to
            // wrap.
            b.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 10));
            paragraph = b.AddComponent<Label>();
            paragraph.Text = "aaaa bbbb cccc";
            paragraph.FontSize = 20;
            b.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        });

        // The headless measurer: half an em a character, lines 1.2 em apart.
        Approx.Equal(new Vector2(50, 24), word.Rect.Size);
        // Each word is 40 wide and two with a space would need 90, more than 60, so there are
        // three lines of 24.
        Approx.Equal(new Vector2(60, 72), paragraph.Rect.Size);

        // Changing the text alone must refit the label: 12 characters of 10 make 120.
        word.Text = "Hello, world";
        stage.Input.Frame();
        Approx.Equal(new Vector2(120, 24), word.Rect.Size);
    }

    [Fact]
    public void NestedGroups_MeasureInnermostFirst_SoTheOuterFitterWrapsTheWidestRow()
    {
        RectTransform root = null!, first = null!, second = null!;
        using var stage = new UiStage(canvas =>
        {
            var o = UiObjects.Create("Root", canvas);
            root = o.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
            var column = o.AddComponent<VerticalLayoutGroup>();
            column.ControlChildWidth = column.ControlChildHeight = true;
            column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
            var fit = o.AddComponent<ContentSizeFitter>();
            fit.HorizontalFit = fit.VerticalFit = FitMode.PreferredSize;
            first = Row(o, "First", "ab", "cdef");
            second = Row(o, "Second", "a", "b");
        });

        // The first row is 20 + 10 + 40 = 70 wide and the second 10 + 10 + 10 = 30. The root takes
        // the wider one and stacks two lines of 24. With expansion off, the second row isn't
        // stretched to 70.
        Approx.Equal(new Vector2(70, 48), root.Size);
        Approx.Equal(new Vector2(70, 24), first.Size);
        Approx.Equal(new Vector2(30, 24), second.Size);
    }

    [Fact]
    public void AFailingLayoutGroup_IsLogged_AndTheOthersStillLayOut()
    {
        // The unique marker goes to both the log capture and the broken group, which ties the
        // captured error to this test's own run.
        var marker = "broken-layout-" + Guid.NewGuid().ToString("N");
        using var log = new LogCapture(marker);
        RectTransform row = null!;
        using var stage = new UiStage(canvas =>
        {
            UiObjects.Create("Broken", canvas).AddComponent<BrokenLayoutGroup>().Message = marker;
            // Created after the broken group, on the same canvas, so its fitted width shows that
            // layout carried on: 30 + 10 + 20 = 60.
            row = Row(canvas, "Row", "abc", "de");
            var fit = row.SceneObject.AddComponent<ContentSizeFitter>();
            fit.HorizontalFit = FitMode.PreferredSize;
        });

        stage.Input.Frame();

        Assert.Equal(60, row.Size.X, 3);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Builds a row of labels, one per word, that sizes its children to their text. It adds no
    /// fitter, so the row's own size has to come from an outer group or from a fitter the caller
    /// adds.
    /// </summary>
    static RectTransform Row(SceneObject parent, string name, params string[] words)
    {
        var o = UiObjects.Create(name, parent);
        var row = o.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        row.ControlChildWidth = row.ControlChildHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        foreach (var w in words)
        {
            var label = UiObjects.Create(w, o).AddComponent<Label>();
            label.Text = w;
            label.FontSize = 20;
        }
        return (RectTransform)o.Transform;
    }
}
