/*
 * Checks how canvas group opacity combines down a tree of nested objects, and that a group keeps
 * its own alpha within range.
 */
using System.Numerics;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Ui;

public sealed class CanvasGroupTests
{
    /// <summary>
    /// With both groups counting, 0.5 and 0.5 give 0.25. Ignoring parents leaves the inner 0.8
    /// alone, and a disabled inner group drops out, leaving the outer 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, true, 1f)]
    [InlineData(0.5f, 0.5f, false, true, 0.25f)]
    [InlineData(0.5f, 0.8f, true, true, 0.8f)]
    [InlineData(0.5f, 0.8f, false, false, 0.5f)]
    [InlineData(0f, 1f, false, true, 0f)]
    public void Alphas_MultiplyDownTheTree_UntilAGroupIgnoresItsParents(float outer, float inner, bool ignoreParents, bool innerEnabled, float expected)
    {
        SceneObject leaf = null!;
        using var stage = new UiStage(canvas =>
        {
            var panel = UiObjects.Create("Panel", canvas);
            panel.AddComponent<CanvasGroup>().Alpha = outer;
            var card = UiObjects.Create("Card", panel);
            var group = card.AddComponent<CanvasGroup>();
            group.Alpha = inner;
            group.IgnoreParentGroups = ignoreParents;
            group.Enabled = innerEnabled;
            leaf = UiStage.Box(card, "Leaf", Vector2.Zero, Vector2.Zero, new Vector2(10, 10)).SceneObject;
        });

        Assert.Equal(expected, CanvasGroup.AlphaOf(leaf), 5);
    }

    [Fact]
    public void AlphaIsKeptBetweenZeroAndOne()
    {
        // Out-of-range values are clamped rather than refused: 1.5 becomes 1 and -2 becomes 0.
        var g = new CanvasGroup { Alpha = 1.5f };
        Assert.Equal(1, g.Alpha);
        g.Alpha = -2;
        Assert.Equal(0, g.Alpha);
    }
}
