/*
 * Paints the quiz's scenery in code and keeps each picture for the life of the process. Each
 * property reads a Lazy, so a picture is painted at its first use and shared afterwards. The
 * sprites go through Draw, which hands a square painter to one of the drawing methods, while the
 * backdrop is computed pixel by pixel into a texture. Rays and face are separate sprites on the
 * same square, so that one can turn under the other.
 */
using Playroom.Platform.Rendering;
using Playroom.Platform.Ui;
using Playroom.Scenes.Art;
using static Playroom.Scenes.GuessWho.AnimalFaces;

namespace Playroom.Scenes.GuessWho;

/// <summary>
/// The quiz's scenery: a bright sky over rolling meadows, a smiling sun, puffy clouds, and the
/// icons of the two tips (the globe on the screen and the printed one on its stand).
/// </summary>
public static class QuizArt
{
    /// <summary>
    /// Half the 1920x1080 reference in each direction, so a quarter of the pixels to compute.
    /// </summary>
    static readonly Lazy<Texture> backdrop = new(() => DrawBackdrop(960, 540));
    static readonly Lazy<Sprite> sunRays = new(() => Draw(192, "Quiz Sun Rays", DrawSunRays));
    static readonly Lazy<Sprite> sunFace = new(() => Draw(192, "Quiz Sun Face", DrawSunFace));
    static readonly Lazy<Sprite> cloud = new(() => Draw(192, "Quiz Cloud", DrawCloud));
    static readonly Lazy<Sprite> printedGlobe = new(() => Draw(128, "Printed Globe", DrawPrintedGlobe));

    public static Texture Backdrop => backdrop.Value;
    /// <summary>The sun's rays, which turn, and its face, which stays upright over them.</summary>
    public static Sprite SunRays => sunRays.Value;
    public static Sprite SunFace => sunFace.Value;
    public static Sprite Cloud => cloud.Value;
    public static Sprite PrintedGlobe => printedGlobe.Value;

    static Sprite Draw(int size, string name, Action<FlatPainter> draw)
    {
        var painter = new FlatPainter(size, name);
        draw(painter);
        return painter.ToSprite(name);
    }

    /// <summary>Sky from deep to pale blue, two hills of green in front, a scatter of little flowers on the near one.</summary>
    static Texture DrawBackdrop(int width, int height)
    {
        var tex = new Texture(width, height) { Name = "Quiz Backdrop" };
        var skyTop = Color.FromHex("#6EC6FF");
        var skyLow = Color.FromHex("#D9F2FF");
        var farHill = Color.FromHex("#9BDB7A");
        var nearHill = Color.FromHex("#6CC24A");
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Both run from 0 towards 1, with v = 0 at the top, so the hill lines below are
                // heights measured downwards.
                float u = x / (float)width, v = y / (float)height;
                var c = Color.Lerp(skyTop, skyLow, MathF.Min(1f, v * 1.3f));
                var far = 0.7f + 0.05f * MathF.Sin(u * 6.5f + 1.2f);
                var near = 0.8f + 0.06f * MathF.Sin(u * 4.3f - 0.6f);
                // The clamp is the share of sky left in the pixel: 0.25 of a pixel below the hill
                // line leaves a quarter, and from half a pixel on the hill is solid. This softens
                // the edge.
                if (v > far) c = Color.Lerp(farHill, c, Math.Clamp((far - v) * height + 0.5f, 0f, 1f));
                // The near hill blends over whatever c already holds, so it must follow the far
                // one. Its green darkens with depth; where the line is highest, at v = 0.74, the
                // bottom gets about 0.78 of the darker shade.
                if (v > near) c = Color.Lerp(Color.Lerp(nearHill, Color.FromHex("#58A83C"), (v - near) * 3f), c, Math.Clamp((near - v) * height + 0.5f, 0f, 1f));
                tex.SetPixel(x, y, c);
            }
        // The fixed seed scatters the flowers the same way on every run.
        var random = new Random(3);
        var petals = new[] { Color.FromHex("#FFFFFF"), Color.FromHex("#FFE066"), Color.FromHex("#FF9EC4") };
        for (var k = 0; k < 90; k++)
        {
            var x = random.Next(width);
            // This repeats the near hill's curve from the loop above, in pixels. Change both
            // together, or flowers will float in the sky or leave a bare strip.
            var nearTop = (0.8f + 0.06f * MathF.Sin(x / (float)width * 4.3f - 0.6f)) * height;
            // The centre falls from 8 pixels under the hill line to 4 above the picture's bottom,
            // so a flower two pixels in radius fits vertically.
            var y = (int)(nearTop + 8 + random.NextDouble() * (height - nearTop - 12));
            var petal = petals[k % petals.Length];
            // The limit of 5 drops only the four corners of the 5x5 square, whose sum is 8, and
            // leaves a round flower with a yellow heart.
            for (var dy = -2; dy <= 2; dy++)
                for (var dx = -2; dx <= 2; dx++)
                    if (dx * dx + dy * dy <= 5) tex.SetPixel(x + dx, y + dy, dx == 0 && dy == 0 ? Color.FromHex("#FFB703") : petal);
        }
        tex.Changed();
        return tex;
    }

    static void DrawSunRays(FlatPainter p)
    {
        // Twelve rays stand 30 degrees apart. With their round ends they cover radii 0.30 to 0.48,
        // clear of the face at 0.27 and inside the picture at any angle of turn.
        for (var k = 0; k < 12; k++)
        {
            var a = k / 12f * MathF.Tau;
            var (s, c) = MathF.SinCos(a);
            p.Fill(FlatShape.Capsule(V(0.5f + 0.33f * c, 0.5f + 0.33f * s), V(0.5f + 0.45f * c, 0.5f + 0.45f * s), 0.03f), Color.FromHex("#FFD95A"));
        }
    }

    static void DrawSunFace(FlatPainter p)
    {
        p.Outlined(FlatShape.Circle(V(0.5f, 0.5f), 0.27f), Color.FromHex("#FFC93C"));
        Eyes(p, V(0.42f, 0.46f), 0.03f);
        Cheeks(p, V(0.36f, 0.56f), V(0.04f, 0.025f));
        Smile(p, V(0.5f, 0.52f), 0.09f, 0.012f);
    }

    static void DrawCloud(FlatPainter p)
    {
        var puff = FlatShape.All(
            FlatShape.Circle(V(0.32f, 0.58f), 0.16f), FlatShape.Circle(V(0.52f, 0.48f), 0.22f),
            FlatShape.Circle(V(0.72f, 0.6f), 0.15f), FlatShape.RoundBox(V(0.52f, 0.66f), V(0.34f, 0.08f), 0.08f));
        // The grown copy goes first, so only a thin blue rim of it shows round the white cloud.
        p.Fill(puff.Grow(0.012f), Color.FromHex("#CFE8F7"));
        p.Fill(puff, White);
    }

    static void DrawPrintedGlobe(FlatPainter p)
    {
        // Set before the first shape so the whole icon shares it; 0.02 of 128 pixels is about 2.6.
        p.Line = 0.02f;
        var wood = Color.FromHex("#C98B52");
        p.Outlined(FlatShape.RoundBox(V(0.5f, 0.9f), V(0.22f, 0.05f), 0.04f), wood);
        // The post's top reaches y = 0.705, just above the globe's lower edge at 0.72, and the
        // globe painted next hides the joint.
        p.Outlined(FlatShape.Capsule(V(0.5f, 0.74f), V(0.5f, 0.88f), 0.035f), wood);
        var globe = FlatShape.Circle(V(0.5f, 0.42f), 0.3f);
        p.Outlined(globe, Color.FromHex("#4DA3E0"));
        var land = FlatShape.All(
            FlatShape.Ellipse(V(0.38f, 0.32f), V(0.12f, 0.08f), 20f), FlatShape.Ellipse(V(0.44f, 0.5f), V(0.06f, 0.12f), -15f),
            FlatShape.Ellipse(V(0.66f, 0.38f), V(0.1f, 0.14f), 10f));
        p.Fill(land.Within(globe), Color.FromHex("#7BC96F"));
        // The box keeps only the part of the ring left of x = 0.4, which makes an arm curving
        // round the globe with a small gap between them.
        p.Fill(FlatShape.Ring(V(0.5f, 0.42f), 0.36f, 0.022f).Within(FlatShape.RoundBox(V(0.2f, 0.42f), V(0.2f, 0.5f), 0f)), Color.FromHex("#8C6A4E"));
    }
}
