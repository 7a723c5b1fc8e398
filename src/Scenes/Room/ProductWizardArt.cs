using Playroom.App.Content;
using Playroom.App.Shell.Products;
using Playroom.Platform.Rendering;
using Playroom.Platform.Ui;
using Playroom.Scenes.Art;
using Playroom.Scenes.Art.Maps;

namespace Playroom.Scenes.Room;

/// <summary>
/// The product wizard's pictures, drawn in code (the world and Russia maps from the maps the pack build made, where it made them): the three product kinds, the five map subjects,
/// a flag for each globe edition, the chapter badges and the highlight ring. Each is drawn once at
/// the size it is shown. Pixel rows run top to bottom, as the textures store them.
/// </summary>
public static class ProductWizardArt
{
    static readonly Color Ocean = Color.FromHex("#4FA3E0");
    static readonly Color DeepOcean = Color.FromHex("#2E6FB5");
    static readonly Color Land = Color.FromHex("#6CC24A");
    static readonly Color Sand = Color.FromHex("#E8C872");
    static readonly Color Night = Color.FromHex("#17204A");
    static readonly Color Frame = Color.FromHex("#7B61FF");

    static readonly Dictionary<string, Sprite> drawn = new();

    // Continents as soft blobs over an equirectangular map: centre u, v, then half widths.
    static readonly (float U, float V, float Su, float Sv)[] Continents =
    {
        (0.17f, 0.26f, 0.09f, 0.10f), (0.24f, 0.36f, 0.05f, 0.07f), (0.29f, 0.62f, 0.045f, 0.13f),
        (0.37f, 0.12f, 0.035f, 0.05f), (0.50f, 0.25f, 0.04f, 0.06f), (0.53f, 0.52f, 0.06f, 0.12f),
        (0.66f, 0.25f, 0.12f, 0.09f), (0.78f, 0.32f, 0.07f, 0.08f), (0.72f, 0.46f, 0.035f, 0.05f),
        (0.84f, 0.68f, 0.05f, 0.04f),
    };

    static readonly (float U, float V, float Su, float Sv)[] RussiaShape =
    {
        (0.22f, 0.52f, 0.14f, 0.20f), (0.42f, 0.46f, 0.16f, 0.21f), (0.62f, 0.40f, 0.16f, 0.22f),
        (0.80f, 0.36f, 0.12f, 0.20f), (0.92f, 0.30f, 0.06f, 0.12f), (0.50f, 0.64f, 0.10f, 0.07f),
    };

    /// <summary>The picture of a product kind on the wizard's first page.</summary>
    public static Sprite Product(ProductType product, int size) => Cached($"product {product} {size}", size, size, product switch
    {
        ProductType.Globe => GlobeOnStand,
        ProductType.Map => (u, v) => Framed(u, v, 0.08f, 0.2f, WorldMap),
        _ => (u, v) => Framed(u, v, 0.08f, 0.2f, (a, b) => Jigsaw(a, b, WorldMap(a, b))),
    });

    /// <summary>The picture of a map subject; a puzzle's is cut into pieces.</summary>
    public static Sprite Map(MapType map, int width, int height, bool puzzle)
    {
        Func<float, float, Color> paint = map switch
        {
            MapType.Russia => RussiaMap,
            MapType.World => WorldMap,
            MapType.Stars => StarMap,
            MapType.Earth => Hemispheres,
            _ => SolarSystemMap,
        };
        return Cached($"map {map} {width}x{height} {puzzle}", width, height,
            (u, v) => Framed(u, v, 0.05f, 0.05f, puzzle ? (a, b) => Jigsaw(a, b, paint(a, b)) : paint));
    }

    /// <summary>The flag of a globe edition's language, 3:2.</summary>
    public static Sprite Flag(GlobusLanguage edition, int width) =>
        Cached($"flag {edition} {width}", width, width * 2 / 3, (u, v) => FlagColour(edition, u, v));

    /// <summary>A round badge for a chapter pack in its own colour.</summary>
    public static Sprite ChapterBadge(BundleTypes chapter, int size)
    {
        var index = ChapterSelection.AllChapters.ToList().IndexOf(chapter);
        var hue = (index < 0 ? 0 : index) / 12f;
        var colour = FromHsv(hue, 0.55f, 0.92f);
        return Cached($"chapter {chapter} {size}", size, size, (u, v) =>
        {
            var d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
            var shade = Color.Lerp(colour, Color.White, Math.Clamp(0.35f - d, 0f, 0.35f));
            return shade.WithAlpha(Math.Clamp((0.48f - d) * size, 0f, 1f));
        });
    }

    /// <summary>A white rounded outline, tinted by its image: the highlight around a chosen card.</summary>
    public static Sprite Ring(int width, int height, int radius, int thickness)
    {
        var key = $"ring {width}x{height} {radius} {thickness}";
        if (Known(key) is { } known) return known;
        var r = Math.Min(radius, Math.Min(width, height) / 2);
        var tex = PixelPainter.Paint(new Texture(width, height) { Name = key }, (x, y) =>
        {
            var inside = -MenuArt.Outside(x, y, width, height, r);
            return new Color(1, 1, 1, Math.Clamp(inside + 0.5f, 0f, 1f) * Math.Clamp(thickness - inside + 0.5f, 0f, 1f));
        });
        return Keep(key, tex);
    }

    static Sprite Cached(string key, int width, int height, Func<float, float, Color> paint)
    {
        if (Known(key) is { } known) return known;
        var tex = PixelPainter.Paint(new Texture(width, height) { Name = key },
            (x, y) => paint((x + 0.5f) / width, (y + 0.5f) / height));
        return Keep(key, tex);
    }

    // The pictures may be painted ahead on another thread (PaintAhead) while the menu is built.
    static Sprite? Known(string key)
    {
        lock (drawn) return drawn.GetValueOrDefault(key);
    }

    /// <summary>Keeps a painted picture; when another thread kept one first, that one is shared.</summary>
    static Sprite Keep(string key, Texture tex)
    {
        lock (drawn)
        {
            if (drawn.TryGetValue(key, out var other)) return other;
            return drawn[key] = new Sprite(tex);
        }
    }

    /// <summary>
    /// Paints the wizard's pictures ahead, in the sizes its pages ask for, so that building the menu
    /// finds them done. Safe on any thread; run it during the boot screen's waits. A size that no
    /// longer matches a page only costs the painting.
    /// </summary>
    public static void PaintAhead()
    {
        foreach (var product in Enum.GetValues<ProductType>()) Product(product, 320);
        foreach (var map in Enum.GetValues<MapType>())
        {
            Map(map, 270, 190, false);
            Map(map, 270, 190, true);
        }
        foreach (var edition in Enum.GetValues<GlobusLanguage>()) Flag(edition, 162);
        foreach (var chapter in ChapterSelection.AllChapters) ChapterBadge(chapter, 90);
        // The choice cards with their rings, the edition and chapter cards, the pages' card.
        foreach (var (w, h) in new[] { (440, 500), (310, 400) })
        {
            MenuArt.RoundedRect(w, h, 48);
            Ring(w + 32, h + 32, 64, 14);
        }
        MenuArt.RoundedRect(250, 230, 40);
        MenuArt.RoundedRect(226, 206, 30);
        MenuArt.RoundedRect(390, 150, 36);
        MenuArt.RoundedRect(1760, 820, 72);
    }

    // ---- maps ----

    static float Blobs((float U, float V, float Su, float Sv)[] blobs, float u, float v)
    {
        var sum = 0f;
        foreach (var (bu, bv, su, sv) in blobs)
        {
            float du = (u - bu) / su, dv = (v - bv) / sv;
            sum += MathF.Exp(-(du * du + dv * dv));
        }
        // A wobble so the coasts are not smooth ellipses.
        return sum + 0.08f * MathF.Sin(u * 47f) * MathF.Sin(v * 31f + u * 9f);
    }

    // The real political map at the wizard's picture sizes, made once; the pictures may be painted
    // ahead on another thread, which Lazy keeps to one making.
    static readonly Lazy<Texture?> realMap = new(() => WorldMapFiles.Political is { } map ? MapResampler.Fit(map, 512, 256) : null);
    static readonly Lazy<Texture?> realRussia = new(() => WorldMapFiles.Russia is { } map ? MapResampler.Fit(map, 540, 380) : null);

    static Color Sample(Texture picture, float u, float v) =>
        picture.GetPixel(Math.Clamp((int)(u * picture.Width), 0, picture.Width - 1), Math.Clamp((int)(v * picture.Height), 0, picture.Height - 1));

    static Color WorldMap(float u, float v)
    {
        if (realMap.Value is { } real) return Sample(real, u, v);
        if (v > 0.93f) return Color.White;
        var land = Blobs(Continents, u, v);
        if (land > 0.4f) return land > 1.0f ? Color.Lerp(Land, Sand, 0.45f) : Land;
        return Color.Lerp(Ocean, DeepOcean, Math.Clamp((0.4f - land) * 0.8f, 0f, 1f));
    }

    static Color RussiaMap(float u, float v)
    {
        if (realRussia.Value is { } real) return Sample(real, u, v);
        var land = Blobs(RussiaShape, u, v);
        if (v < 0.2f + 0.05f * MathF.Sin(u * 20f)) land -= 0.6f;
        if (land < 0.55f) return Color.Lerp(Ocean, Color.White, 0.25f);
        // Regions in alternating soft colours.
        var band = (int)((u + 0.03f * MathF.Sin(v * 25f)) * 7f) % 3;
        return band switch { 0 => Color.FromHex("#F4B860"), 1 => Color.FromHex("#9BD36A"), _ => Color.FromHex("#F28C8C") };
    }

    static Color StarMap(float u, float v)
    {
        var cell = Hash((int)(u * 60f), (int)(v * 40f));
        var sky = Color.Lerp(Night, Color.FromHex("#3A2F7A"), v);
        if (cell > 0.94f)
        {
            float fu = u * 60f % 1f - 0.5f, fv = v * 40f % 1f - 0.5f;
            if (fu * fu + fv * fv < 0.06f) return Color.FromHex("#FFF6C8");
        }
        // The Big Dipper's handle and bowl as a line between a few stars.
        var line = SegmentDistance(u, v, 0.2f, 0.3f, 0.35f, 0.35f);
        line = MathF.Min(line, SegmentDistance(u, v, 0.35f, 0.35f, 0.5f, 0.32f));
        line = MathF.Min(line, SegmentDistance(u, v, 0.5f, 0.32f, 0.58f, 0.5f));
        line = MathF.Min(line, SegmentDistance(u, v, 0.58f, 0.5f, 0.78f, 0.52f));
        line = MathF.Min(line, SegmentDistance(u, v, 0.78f, 0.52f, 0.75f, 0.3f));
        line = MathF.Min(line, SegmentDistance(u, v, 0.75f, 0.3f, 0.5f, 0.32f));
        return line < 0.006f ? Color.FromHex("#9FB4FF") : sky;
    }

    static Color Hemispheres(float u, float v)
    {
        var background = Color.FromHex("#FFF3D6");
        foreach (var (cu, offset) in new[] { (0.26f, 0f), (0.74f, 0.5f) })
        {
            float dx = (u - cu) / 0.23f, dy = (v - 0.5f) / 0.4f;
            var d = dx * dx + dy * dy;
            if (d > 1f) continue;
            var lon = offset + 0.25f + MathF.Asin(Math.Clamp(dx / MathF.Sqrt(MathF.Max(1e-4f, 1f - dy * dy)), -1f, 1f)) / MathF.PI * 0.5f;
            var c = WorldMap(lon, 0.5f + dy * 0.45f);
            return d > 0.93f ? Frame : c;
        }
        return background;
    }

    static Color SolarSystemMap(float u, float v)
    {
        var sky = Color.Lerp(Night, Color.Black, v * 0.5f);
        var sun = Distance(u, v, -0.05f, 0.5f);
        if (sun < 0.2f) return Color.Lerp(Color.FromHex("#FFE45C"), Color.FromHex("#FF9F1C"), sun / 0.2f);
        (float Orbit, float V, float R, string Hex)[] planets =
        {
            (0.26f, 0.46f, 0.02f, "#B0A89A"), (0.34f, 0.56f, 0.03f, "#E8C27A"), (0.43f, 0.44f, 0.032f, "#4FA3E0"),
            (0.51f, 0.55f, 0.025f, "#E0603C"), (0.63f, 0.45f, 0.07f, "#D9A66C"), (0.79f, 0.56f, 0.06f, "#E8D49A"),
            (0.9f, 0.46f, 0.04f, "#8FD3E8"),
        };
        foreach (var (orbit, pv, r, hex) in planets)
            if (Distance(u, v, orbit, pv) < r) return Color.FromHex(hex);
        var ring = MathF.Abs(Distance(u, v, -0.05f, 0.5f) - 0.5f);
        return ring < 0.003f ? Color.FromHex("#5A63A8") : sky;
    }

    /// <summary>Dark cut lines on a 4 by 3 grid, with a round knob in the middle of every edge.</summary>
    static Color Jigsaw(float u, float v, Color picture)
    {
        float gu = u * 4f, gv = v * 3f;
        float fu = gu - MathF.Round(gu), fv = gv - MathF.Round(gv);
        // The straight cut stops where a knob takes over.
        var onV = MathF.Abs(fu) / 4f < 0.004f && MathF.Abs(v - (MathF.Floor(gv) + 0.5f) / 3f) > 0.04f;
        var onH = MathF.Abs(fv) / 3f < 0.004f && MathF.Abs(u - (MathF.Floor(gu) + 0.5f) / 4f) > 0.04f;
        var nearLine = onV || onH;
        // Knobs: circles centred on the edges, their outlines cut too.
        float ku = (MathF.Floor(gu) + 0.5f) / 4f, kv = MathF.Round(gv) / 3f;
        float lu = MathF.Round(gu) / 4f, lv = (MathF.Floor(gv) + 0.5f) / 3f;
        // Each knob bulges to one side of its edge only, as a jigsaw tab does.
        var knob = MathF.Min(v > kv ? MathF.Abs(Distance(u, v, ku, kv) - 0.04f) : 1f, u > lu ? MathF.Abs(Distance(u, v, lu, lv) - 0.04f) : 1f);
        var edge = MathF.Round(gu) is > 0 and < 4 || MathF.Round(gv) is > 0 and < 3;
        return edge && (nearLine || knob < 0.004f) ? Color.Lerp(picture, Color.Black, 0.45f) : picture;
    }

    static Color Framed(float u, float v, float margin, float bottomMargin, Func<float, float, Color> inside)
    {
        if (u < margin || u > 1 - margin || v < margin || v > 1 - bottomMargin) return Color.Clear;
        float iu = (u - margin) / (1 - 2 * margin), iv = (v - margin) / (1 - margin - bottomMargin);
        var rim = MathF.Min(MathF.Min(iu, 1 - iu), MathF.Min(iv, 1 - iv));
        return rim < 0.02f ? Frame : inside(iu, iv);
    }

    static Color GlobeOnStand(float u, float v)
    {
        const float cu = 0.5f, cv = 0.42f, r = 0.34f;
        float dx = (u - cu) / r, dy = (v - cv) / r;
        var d2 = dx * dx + dy * dy;
        if (d2 <= 1f)
        {
            var lon = 0.45f + MathF.Asin(Math.Clamp(dx / MathF.Sqrt(MathF.Max(1e-4f, 1f - dy * dy)), -1f, 1f)) / MathF.PI * 0.5f;
            var c = WorldMap(lon, 0.5f + dy * 0.45f);
            // Light from the top left, so it reads as a ball.
            var light = Math.Clamp(0.75f + 0.35f * (-dx * 0.5f - dy * 0.6f + MathF.Sqrt(1f - d2) * 0.5f), 0.45f, 1.1f);
            return new Color(Math.Min(1, c.R * light), Math.Min(1, c.G * light), Math.Min(1, c.B * light), 1f);
        }
        // The meridian arc, the stem and the foot.
        var arc = MathF.Abs(MathF.Sqrt(d2) - 1.12f);
        if (arc < 0.05f && dx > -0.2f) return Frame;
        if (MathF.Abs(u - cu) < 0.025f && v > cv + r * 1.1f && v < 0.86f) return Frame;
        if (MathF.Abs(u - cu) < 0.2f && v > 0.86f && v < 0.92f) return Color.Lerp(Frame, Color.Black, 0.2f);
        return Color.Clear;
    }

    // ---- flags ----

    static Color FlagColour(GlobusLanguage edition, float u, float v)
    {
        Color H(params string[] hex) => Color.FromHex(hex[Math.Min(hex.Length - 1, (int)(v * hex.Length))]);
        Color V(params string[] hex) => Color.FromHex(hex[Math.Min(hex.Length - 1, (int)(u * hex.Length))]);
        return edition switch
        {
            GlobusLanguage.Russian => H("#FFFFFF", "#0039A6", "#D52B1E"),
            GlobusLanguage.English => UnionFlag(u, v),
            GlobusLanguage.French => V("#0055A4", "#FFFFFF", "#EF4135"),
            GlobusLanguage.German => H("#000000", "#DD0000", "#FFCE00"),
            GlobusLanguage.Italian => V("#009246", "#FFFFFF", "#CE2B37"),
            GlobusLanguage.Polish => H("#FFFFFF", "#DC143C"),
            GlobusLanguage.Dutch => H("#AE1C28", "#FFFFFF", "#21468B"),
            GlobusLanguage.Romanian => V("#002B7F", "#FCD116", "#CE1126"),
            GlobusLanguage.Greek => GreekFlag(u, v),
            GlobusLanguage.Czech => u < 0.5f - MathF.Abs(v - 0.5f) ? Color.FromHex("#11457E") : H("#FFFFFF", "#D7141A"),
            _ => H("#C6363C", "#0C4076", "#FFFFFF"),
        };
    }

    static Color UnionFlag(float u, float v)
    {
        var blue = Color.FromHex("#012169");
        var red = Color.FromHex("#C8102E");
        // Flag units: 3 wide by 2 high, so the diagonals run corner to corner.
        float x = u * 3f, y = v * 2f;
        var diagonal = MathF.Min(MathF.Abs(y - x * 2f / 3f), MathF.Abs(y - (2f - x * 2f / 3f))) * 0.83f;
        if (MathF.Abs(x - 1.5f) < 0.1f || MathF.Abs(y - 1f) < 0.1f) return red;
        if (MathF.Abs(x - 1.5f) < 0.17f || MathF.Abs(y - 1f) < 0.17f) return Color.White;
        if (diagonal < 0.05f) return red;
        if (diagonal < 0.12f) return Color.White;
        return blue;
    }

    static Color GreekFlag(float u, float v)
    {
        var blue = Color.FromHex("#0D5EAF");
        if (u < 0.37f && v < 5f / 9f)
        {
            var cross = MathF.Abs(u - 0.185f) < 0.035f || MathF.Abs(v - 2.5f / 9f) < 0.055f;
            return cross ? Color.White : blue;
        }
        return (int)(v * 9f) % 2 == 0 ? blue : Color.White;
    }

    // ---- helpers ----

    static float Distance(float u, float v, float cu, float cv) => MathF.Sqrt((u - cu) * (u - cu) + (v - cv) * (v - cv));

    static float SegmentDistance(float u, float v, float au, float av, float bu, float bv)
    {
        float du = bu - au, dv = bv - av;
        var t = Math.Clamp(((u - au) * du + (v - av) * dv) / (du * du + dv * dv), 0f, 1f);
        return Distance(u, v, au + t * du, av + t * dv);
    }

    static float Hash(int x, int y)
    {
        var h = unchecked((uint)(x * 374761393 + y * 668265263));
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    static Color FromHsv(float h, float s, float v)
    {
        var i = (int)(h * 6f) % 6;
        var f = h * 6f - MathF.Floor(h * 6f);
        float p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        return i switch
        {
            0 => new Color(v, t, p, 1),
            1 => new Color(q, v, p, 1),
            2 => new Color(p, v, t, 1),
            3 => new Color(p, q, v, 1),
            4 => new Color(t, p, v, 1),
            _ => new Color(v, p, q, 1),
        };
    }
}
