using System.Collections;
using System.Numerics;
using Playroom.App.Shell.Kids;
using Playroom.App.Shell.Navigation;
using Playroom.Platform.Localization;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// The menu's rating prompts: the rating popup with its five stars (our review dialog), the
/// two-minute and return-to-menu prompts that open it, and the one-time banner with the puppy.
/// </summary>
public static class RatingPopUps
{
    public const string Table = "Kids";

    // The puppy is painted once a process, ahead of the menu's build where the boot asks for it.
    static readonly Lazy<Sprite> puppy = new(PuppyFace);

    /// <summary>Paints the banner's puppy; safe on any thread.</summary>
    public static void PaintAhead() => _ = puppy.Value;

    /// <summary>The rating popup and its prompts, then the banner, a slice each.</summary>
    public static IEnumerable BuildInSlices(SceneObject canvas)
    {
        var popUp = MenuWidgets.PopUpCard(canvas, "Rate App PopUp", "RateTitle", "RateText", new Vector2(1200, 620));
        Retable(popUp.SceneObject, "Title", "RateTitle");
        Retable(popUp.SceneObject, "Text", "RateText");
        // Between the title and the row of stars: the card's usual text place runs into the stars.
        popUp.Transform.Find("Text")!.SceneObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 70), new Vector2(1040, 160));
        // The popup is built switched off, so its dialog lives on an object that stays on.
        var holder = SceneObject.Create("Rating Prompts");
        var rating = holder.AddComponent<RatePopUp>();
        rating.popUp = popUp;
        var star = Star();
        for (var i = 0; i < 5; i++)
        {
            var o = UiObjects.Create("Rate Star " + (i + 1), popUp.SceneObject);
            o.Place(new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 170, -90), new Vector2(140, 140));
            var image = o.AddComponent<Image>();
            image.Sprite = star;
            image.Color = Color.FromHex("#FFC21A");
            rating.stars.Add(o.AddComponent<Button>());
            o.AddComponent<ButtonClickSound>();
        }
        var later = MenuWidgets.PillButton(popUp.SceneObject, "Rate Later Button", "RateLater", MenuWidgets.Violet, new Vector2(360, 110), 46);
        later.SceneObject.Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(360, 110), new Vector2(0.5f, 0));
        Retable(later.Transform.Find("Face")!.SceneObject, "Caption", "RateLater");
        rating.later = later;

        holder.AddComponent<RateApp>();
        holder.AddComponent<NativeRateBox>();
        var watcher = SceneObject.Create("Rate Box On Return");
        watcher.AddComponent<ShowNateRateBox>();

        yield return null;
        var banner = MenuWidgets.PopUpCard(canvas, "Banner Dog", "BannerTitle", "BannerText", new Vector2(1200, 560));
        Retable(banner.SceneObject, "Title", "BannerTitle");
        Retable(banner.SceneObject, "Text", "BannerText");
        Puppy(banner.SceneObject);
        holder.AddComponent<ShowPopUP_Saveds>().BannerDog = banner.SceneObject;
    }

    static void Retable(SceneObject parent, string child, string key) =>
        parent.Transform.Find(child)?.SceneObject.GetComponent<LocalizedLabel>()?.SetEntry(Table, key);

    /// <summary>A round puppy face in the banner's corner: ears, eyes, a nose and a tongue.</summary>
    static void Puppy(SceneObject banner)
    {
        var o = UiObjects.Create("Puppy", banner);
        o.Place(new Vector2(0, 1), new Vector2(40, -40), new Vector2(180, 180), new Vector2(0, 1));
        var image = o.AddComponent<Image>();
        image.Sprite = puppy.Value;
        image.RaycastTarget = false;
    }

    static Sprite Star() => Draw("Rate Star", 128, (x, y) =>
    {
        // A five-pointed star: inside when the point's radius is under the star's outline at its angle.
        var (dx, dy) = (x - 0.5f, y - 0.52f);
        var r = MathF.Sqrt(dx * dx + dy * dy);
        var a = MathF.Atan2(dx, -dy);
        var sector = MathF.Tau / 5;
        var t = MathF.Abs(((a % sector) + sector) % sector - sector / 2) / (sector / 2);
        var outline = 0.2f + 0.28f * t * t;
        return r < outline ? Color.White : Color.White.WithAlpha(0);
    });

    static Sprite PuppyFace() => Draw("Puppy", 180, (x, y) =>
    {
        bool In(float cx, float cy, float rx, float ry) => MathF.Pow((x - cx) / rx, 2) + MathF.Pow((y - cy) / ry, 2) <= 1;
        if (In(0.5f, 0.78f, 0.07f, 0.1f) && y > 0.72f) return Color.FromHex("#FF6F8E");
        if (In(0.5f, 0.62f, 0.08f, 0.055f)) return Color.FromHex("#2E2233");
        if (In(0.36f, 0.45f, 0.05f, 0.06f) || In(0.64f, 0.45f, 0.05f, 0.06f)) return Color.FromHex("#2E2233");
        if (In(0.5f, 0.68f, 0.17f, 0.13f)) return Color.FromHex("#FFF1DC");
        if (In(0.16f, 0.45f, 0.12f, 0.28f) || In(0.84f, 0.45f, 0.12f, 0.28f)) return Color.FromHex("#8A5A3B");
        if (In(0.5f, 0.55f, 0.34f, 0.36f)) return Color.FromHex("#D9A066");
        return Color.White.WithAlpha(0);
    });

    static Sprite Draw(string name, int size, Func<float, float, Color> paint)
    {
        var tex = new Texture(size, size) { Name = name };
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            tex.SetPixel(x, y, paint((x + 0.5f) / size, (y + 0.5f) / size));
        tex.Changed();
        return new Sprite(tex);
    }
}
