/*
 * Checks when OpaqueCover.Topmost reports an object that fully hides a given area. TopmostOver
 * builds a stage with a small button and a page-sized image over it, lets the caller alter the
 * page, then asks for the topmost cover. The table tries one alteration at a time against the
 * whole window, and the last test tries smaller areas and a mask.
 */
using System.Numerics;
using Playroom.Platform.Maths;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Ui;

public sealed class OpaqueCoverTests
{
    static readonly Rect Window = new(0, 0, 1920, 1080);

    /// <summary>A full-window backdrop, changed by <paramref name="change"/>, over a small button drawn before it.</summary>
    static SceneObject? TopmostOver(Action<SceneObject, Image> change, Rect area)
    {
        using var stage = new UiStage(canvas =>
        {
            var button = UiObjects.Create("Button", canvas);
            button.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
            button.AddComponent<Image>();
            var page = UiObjects.Create("Page", canvas);
            ((RectTransform)page.Transform).Stretch();
            var image = page.AddComponent<Image>();
            image.Color = Color.FromHex("#E3F1FF");
            change(page, image);
        });
        // Topmost gets no stage, only an area, so it has to run before the using disposes the
        // stage on return. Callers receive an object whose stage is gone and use just its name or
        // whether it is null.
        return OpaqueCover.Topmost(area);
    }

    static Texture Picture(byte alpha)
    {
        var t = Texture.Solid(Color.White);
        // Byte 3 is the first pixel's alpha. Even 254, one step below opaque, must stop the
        // picture from counting as a cover.
        t.Pixels[3] = alpha;
        t.Changed();
        return t;
    }

    public static TheoryData<string, Action<SceneObject, Image>, bool> Cases => new()
    {
        { "a solid colour", (_, _) => { }, true },
        { "an opaque picture", (_, i) => i.Texture = Picture(255), true },
        { "a picture with one clear pixel", (_, i) => i.Texture = Picture(254), false },
        { "a see-through colour", (_, i) => i.Color = i.Color.WithAlpha(0.9f), false },
        { "a fading group", (o, _) => o.AddComponent<CanvasGroup>().Alpha = 0.99f, false },
        { "an opaque group", (o, _) => o.AddComponent<CanvasGroup>().Alpha = 1f, true },
        { "a fill", (_, i) => i.Type = ImageType.Filled, false },
        { "a switched-off image", (_, i) => i.Enabled = false, false },
        { "an inactive page", (o, _) => o.SetActive(false), false },
        { "a page turned a little", (o, _) => o.Transform.LocalEulerAngles = new Vector3(0, 0, 10), false },
        { "a large page turned a quarter", (o, _) =>
            {
                // A 2000 square still spans the 1920x1080 window after a quarter turn, and its
                // edges are upright again.
                o.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2000, 2000));
                o.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            }, true },
        { "a page under a circle mask", (o, _) => o.AddComponent<CircleMask>(), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_an_upright_fully_opaque_rectangle_hides_the_window(string what, Action<SceneObject, Image> change, bool hides)
    {
        var top = TopmostOver(change, Window);
        // The 100x100 button can't cover the window, so the expected result is null when the page
        // fails to.
        Assert.True(hides == (top is not null), what);
        if (hides) Assert.Equal("Page", top!.Name);
    }

    [Fact]
    public void A_smaller_panel_hides_only_what_lies_inside_it_and_a_mask_cuts_what_it_hides()
    {
        // The panel spans x 480 to 1440, so the first area fits and the second sticks out on both
        // sides. The button starts at x 910, so it can't be what hides the first area.
        Rect inside = new(900, 500, 100, 50), across = new(0, 500, 1920, 50);
        void Panel(SceneObject o, Image _)
        {
            var rt = (RectTransform)o.Transform;
            rt.AnchorMin = new Vector2(0.25f, 0);
            rt.AnchorMax = new Vector2(0.75f, 1);
        }
        Assert.NotNull(TopmostOver(Panel, inside));
        Assert.Null(TopmostOver(Panel, across));

        Assert.Null(TopmostOver((o, _) =>
        {
            var clip = UiObjects.Create("Clip", o.Transform.Parent!.SceneObject);
            clip.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
            clip.AddComponent<RectMask>();
            // Reparenting comes before Place, so the page is centred in the clip. It would cover
            // the window at 2000x2000, but the mask leaves 400x400 of it.
            o.Transform.SetParent(clip.Transform, false);
            o.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2000, 2000));
        }, Window));
    }
}
