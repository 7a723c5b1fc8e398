/*
 * Builds each menu icon as a new square texture by layering distance-based shapes over a
 * two-colour gradient. Every public method follows the same path: Ground creates the painter and
 * its backdrop, a chain of Fill calls lays shapes back to front, and Done hands back the finished
 * texture. Coordinates run 0 to 1 with y pointing down, so 0.1 is near the top. Nothing is cached,
 * so each call paints again, and the order of the fills decides what hides what.
 */
using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art;

/// <summary>The flat icons of the cards menu, each a small scene a child can read without words.</summary>
public static class CardIcons
{
    /// <summary>
    /// Side of the picture in pixels; shapes are placed in fractions of it, so changing it alters
    /// sharpness and painting cost but not the layout.
    /// </summary>
    const int Size = 192;
    static Color Hex(string hex) => Color.FromHex(hex);
    static Vector2 V(float x, float y) => new(x, y);

    static FlatShape Circle(float x, float y, float r) => FlatShape.Circle(V(x, y), r);
    static FlatShape Ellipse(float x, float y, float rx, float ry, float degrees = 0f) => FlatShape.Ellipse(V(x, y), V(rx, ry), degrees);
    static FlatShape Triangle(Vector2 a, Vector2 b, Vector2 c) => FlatShape.Polygon(a, b, c);

    /// <summary>A box from corner to corner with rounded corners.</summary>
    static FlatShape Box(Vector2 min, Vector2 max, float corner) => FlatShape.RoundBox((min + max) / 2f, (max - min) / 2f, corner);

    /// <summary>An elliptical band, for a planet's ring.</summary>
    static FlatShape Band(Vector2 centre, Vector2 radii, float thickness, float degrees) =>
        FlatShape.Ellipse(centre, radii + new Vector2(thickness / 2f), degrees).Without(FlatShape.Ellipse(centre, radii - new Vector2(thickness / 2f), degrees));

    /// <summary>A five-pointed star, for prizes, games and the night sky.</summary>
    static FlatShape Star(float x, float y, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up, since y points down, and steps 36 degrees, so even points are
            // tips and odd ones the notches between: i = 0 lands at (x, y - outer), i = 5 at (x, y
            // + inner).
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = V(x, y) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? outer : inner);
        }
        // The outline is concave, which Polygon handles because it decides inside or outside by
        // counting edge crossings.
        return FlatShape.Polygon(points);
    }

    /// <summary>
    /// The gradient covers the whole picture, so it has to be painted before any shape.
    /// </summary>
    static FlatPainter Ground(string name, string top, string bottom) => new FlatPainter(Size, name).Gradient(Hex(top), Hex(bottom));

    /// <summary>
    /// Goes through ToSprite because that calls Changed on the texture after the last fill; the
    /// sprite itself is dropped.
    /// </summary>
    static Texture Done(FlatPainter painter, string name) => painter.ToSprite(name).Texture;

    /// <summary>
    /// The ring comes after the ball, so both its halves cross in front; its negative angle lifts
    /// the right end.
    /// </summary>
    public static Texture Planet() => Done(Ground("Planet Icon", "#1B2A6B", "#3A2F86")
        .Fill(Star(0.2f, 0.22f, 0.05f, 0.02f), Hex("#FFF3B0")).Fill(Star(0.82f, 0.78f, 0.04f, 0.016f), Hex("#FFF3B0"))
        .Fill(Circle(0.5f, 0.5f, 0.24f), Hex("#FFB547"))
        .Fill(Ellipse(0.44f, 0.44f, 0.08f, 0.05f, -20), Hex("#FFD27A"))
        .Fill(Band(V(0.5f, 0.52f), V(0.4f, 0.11f), 0.035f, -15), Hex("#F2F0FF")), "Planet Icon");

    /// <summary>
    /// Fins and flame go under the body, which hides their inner edges: the flame starts at y 0.80
    /// and the body ends at 0.82.
    /// </summary>
    public static Texture Rocket() => Done(Ground("Rocket Icon", "#1B2A6B", "#5B3FA8")
        .Fill(Star(0.2f, 0.25f, 0.045f, 0.018f), Hex("#FFF3B0")).Fill(Star(0.8f, 0.2f, 0.035f, 0.014f), Hex("#FFF3B0"))
        .Fill(Triangle(V(0.38f, 0.66f), V(0.28f, 0.82f), V(0.42f, 0.78f)), Hex("#E8453C"))
        .Fill(Triangle(V(0.62f, 0.66f), V(0.72f, 0.82f), V(0.58f, 0.78f)), Hex("#E8453C"))
        .Fill(Ellipse(0.5f, 0.88f, 0.07f, 0.08f), Hex("#FFB547"))
        .Fill(Box(V(0.38f, 0.32f), V(0.62f, 0.82f), 0.06f), Hex("#F4F4FA"))
        .Fill(Triangle(V(0.38f, 0.34f), V(0.62f, 0.34f), V(0.5f, 0.12f)), Hex("#E8453C"))
        .Fill(Circle(0.5f, 0.48f, 0.075f), Hex("#9AA3C0"))
        .Fill(Circle(0.5f, 0.48f, 0.055f), Hex("#3FA9E0")), "Rocket Icon");

    /// <summary>
    /// Overlapping parts in one green merge into a single silhouette. The back plates' bases follow
    /// the body's curve, hence 0.49 at the last corner.
    /// </summary>
    public static Texture Dinosaur() => Done(Ground("Dinosaur Icon", "#BDEFA6", "#7CC36E")
        .Fill(Circle(0.85f, 0.2f, 0.09f), Hex("#FFE066"))
        .Fill(Triangle(V(0.25f, 0.6f), V(0.05f, 0.78f), V(0.3f, 0.72f)), Hex("#3E9A57"))
        .Fill(Ellipse(0.45f, 0.62f, 0.24f, 0.15f), Hex("#3E9A57"))
        .Fill(Box(V(0.3f, 0.66f), V(0.38f, 0.86f), 0.03f), Hex("#3E9A57")).Fill(Box(V(0.5f, 0.66f), V(0.58f, 0.86f), 0.03f), Hex("#3E9A57"))
        .Fill(Ellipse(0.66f, 0.4f, 0.07f, 0.2f, 25), Hex("#3E9A57"))
        .Fill(Ellipse(0.76f, 0.24f, 0.11f, 0.07f), Hex("#3E9A57"))
        .Fill(Circle(0.79f, 0.22f, 0.02f), Hex("#1B2A3B"))
        .Fill(Triangle(V(0.36f, 0.48f), V(0.42f, 0.4f), V(0.46f, 0.48f)), Hex("#F5A623"))
        .Fill(Triangle(V(0.47f, 0.48f), V(0.53f, 0.4f), V(0.57f, 0.49f)), Hex("#F5A623")), "Dinosaur Icon");

    /// <summary>
    /// The stripe needs no clipping: it spans y 0.40 to 0.70, while the body there reaches about
    /// 0.39 to 0.71.
    /// </summary>
    public static Texture Fish() => Done(Ground("Fish Icon", "#8FDCFF", "#2B7FC0")
        .Fill(Circle(0.22f, 0.3f, 0.04f), Hex("#E6F7FF")).Fill(Circle(0.3f, 0.18f, 0.025f), Hex("#E6F7FF"))
        .Fill(Triangle(V(0.28f, 0.55f), V(0.1f, 0.38f), V(0.1f, 0.72f)), Hex("#FF8A3D"))
        .Fill(Ellipse(0.52f, 0.55f, 0.28f, 0.17f), Hex("#FF8A3D"))
        .Fill(Box(V(0.42f, 0.4f), V(0.48f, 0.7f), 0.03f), Hex("#FFFFFF"))
        .Fill(Circle(0.68f, 0.5f, 0.035f), Hex("#FFFFFF")).Fill(Circle(0.69f, 0.5f, 0.018f), Hex("#1B2A3B")), "Fish Icon");

    /// <summary>
    /// The last two discs are notches painted in the gradient's bottom colour, not holes, so they
    /// must follow the piece and change with that colour.
    /// </summary>
    public static Texture Puzzle() => Done(Ground("Puzzle Icon", "#FFD6EC", "#D45D9E")
        .Fill(Box(V(0.24f, 0.3f), V(0.7f, 0.76f), 0.04f), Hex("#FFB547"))
        .Fill(Circle(0.47f, 0.26f, 0.08f), Hex("#FFB547"))
        .Fill(Circle(0.74f, 0.53f, 0.08f), Hex("#FFB547"))
        .Fill(Circle(0.47f, 0.8f, 0.08f), Hex("#D45D9E"))
        .Fill(Circle(0.2f, 0.53f, 0.08f), Hex("#D45D9E")), "Puzzle Icon");

    /// <summary>
    /// The nose gap is likewise paint, in the gradient's top colour.
    /// </summary>
    public static Texture Goggles() => Done(Ground("Goggles Icon", "#C7C9FF", "#4B4FCF")
        .Fill(Box(V(0.14f, 0.34f), V(0.86f, 0.7f), 0.12f), Hex("#2D2F6B"))
        .Fill(Circle(0.34f, 0.52f, 0.11f), Hex("#7FE3FF")).Fill(Circle(0.66f, 0.52f, 0.11f), Hex("#7FE3FF"))
        .Fill(Circle(0.31f, 0.48f, 0.03f), Hex("#FFFFFF")).Fill(Circle(0.63f, 0.48f, 0.03f), Hex("#FFFFFF"))
        .Fill(Triangle(V(0.44f, 0.7f), V(0.56f, 0.7f), V(0.5f, 0.6f)), Hex("#C7C9FF")), "Goggles Icon");

    /// <summary>
    /// The face stays within about 0.11 of the centre, inside the star's 0.16 inner radius.
    /// </summary>
    public static Texture Prize() => Done(Ground("Prize Icon", "#D8F7C8", "#43B96B")
        .Fill(Star(0.5f, 0.5f, 0.36f, 0.16f), Hex("#FFD23F"))
        .Fill(Circle(0.43f, 0.47f, 0.025f), Hex("#3B2C5A")).Fill(Circle(0.57f, 0.47f, 0.025f), Hex("#3B2C5A"))
        .Fill(Ellipse(0.5f, 0.58f, 0.06f, 0.03f), Hex("#E8453C")), "Prize Icon");
}
