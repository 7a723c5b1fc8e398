using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Art;

/// <summary>The flat icons of the cards menu, each a small scene a child can read without words.</summary>
public static class CardIcons
{
    const int Size = 192;
    static Color Hex(string hex) => Color.FromHex(hex);
    static Vector2 V(float x, float y) => new(x, y);

    public static Texture Planet() => new IconCanvas(Size, Hex("#1B2A6B"), Hex("#3A2F86"))
        .Star(V(0.2f, 0.22f), 0.05f, 0.02f, Hex("#FFF3B0")).Star(V(0.82f, 0.78f), 0.04f, 0.016f, Hex("#FFF3B0"))
        .Circle(V(0.5f, 0.5f), 0.24f, Hex("#FFB547"))
        .Ellipse(V(0.44f, 0.44f), V(0.08f, 0.05f), Hex("#FFD27A"), -20)
        .Ring(V(0.5f, 0.52f), V(0.4f, 0.11f), 0.035f, Hex("#F2F0FF"), -15)
        .ToTexture("Planet Icon");

    public static Texture Rocket() => new IconCanvas(Size, Hex("#1B2A6B"), Hex("#5B3FA8"))
        .Star(V(0.2f, 0.25f), 0.045f, 0.018f, Hex("#FFF3B0")).Star(V(0.8f, 0.2f), 0.035f, 0.014f, Hex("#FFF3B0"))
        .Triangle(V(0.38f, 0.66f), V(0.28f, 0.82f), V(0.42f, 0.78f), Hex("#E8453C"))
        .Triangle(V(0.62f, 0.66f), V(0.72f, 0.82f), V(0.58f, 0.78f), Hex("#E8453C"))
        .Ellipse(V(0.5f, 0.88f), V(0.07f, 0.08f), Hex("#FFB547"))
        .Box(V(0.38f, 0.32f), V(0.62f, 0.82f), Hex("#F4F4FA"), 0.06f)
        .Triangle(V(0.38f, 0.34f), V(0.62f, 0.34f), V(0.5f, 0.12f), Hex("#E8453C"))
        .Circle(V(0.5f, 0.48f), 0.065f, Hex("#3FA9E0"))
        .Ring(V(0.5f, 0.48f), V(0.065f, 0.065f), 0.02f, Hex("#9AA3C0"))
        .ToTexture("Rocket Icon");

    public static Texture Dinosaur() => new IconCanvas(Size, Hex("#BDEFA6"), Hex("#7CC36E"))
        .Circle(V(0.85f, 0.2f), 0.09f, Hex("#FFE066"))
        .Triangle(V(0.25f, 0.6f), V(0.05f, 0.78f), V(0.3f, 0.72f), Hex("#3E9A57"))
        .Ellipse(V(0.45f, 0.62f), V(0.24f, 0.15f), Hex("#3E9A57"))
        .Box(V(0.3f, 0.66f), V(0.38f, 0.86f), Hex("#3E9A57"), 0.03f).Box(V(0.5f, 0.66f), V(0.58f, 0.86f), Hex("#3E9A57"), 0.03f)
        .Ellipse(V(0.66f, 0.4f), V(0.07f, 0.2f), Hex("#3E9A57"), 25)
        .Ellipse(V(0.76f, 0.24f), V(0.11f, 0.07f), Hex("#3E9A57"))
        .Circle(V(0.79f, 0.22f), 0.02f, Hex("#1B2A3B"))
        .Triangle(V(0.36f, 0.48f), V(0.42f, 0.4f), V(0.46f, 0.48f), Hex("#F5A623"))
        .Triangle(V(0.47f, 0.48f), V(0.53f, 0.4f), V(0.57f, 0.49f), Hex("#F5A623"))
        .ToTexture("Dinosaur Icon");

    public static Texture Fish() => new IconCanvas(Size, Hex("#8FDcFF"), Hex("#2B7FC0"))
        .Circle(V(0.22f, 0.3f), 0.04f, Hex("#E6F7FF")).Circle(V(0.3f, 0.18f), 0.025f, Hex("#E6F7FF"))
        .Triangle(V(0.28f, 0.55f), V(0.1f, 0.38f), V(0.1f, 0.72f), Hex("#FF8A3D"))
        .Ellipse(V(0.52f, 0.55f), V(0.28f, 0.17f), Hex("#FF8A3D"))
        .Box(V(0.42f, 0.4f), V(0.48f, 0.7f), Hex("#FFFFFF"), 0.03f)
        .Circle(V(0.68f, 0.5f), 0.035f, Hex("#FFFFFF")).Circle(V(0.69f, 0.5f), 0.018f, Hex("#1B2A3B"))
        .ToTexture("Fish Icon");

    public static Texture Puzzle() => new IconCanvas(Size, Hex("#FFD6EC"), Hex("#D45D9E"))
        .Box(V(0.24f, 0.3f), V(0.7f, 0.76f), Hex("#FFB547"), 0.04f)
        .Circle(V(0.47f, 0.26f), 0.08f, Hex("#FFB547"))
        .Circle(V(0.74f, 0.53f), 0.08f, Hex("#FFB547"))
        .Circle(V(0.47f, 0.8f), 0.08f, Hex("#D45D9E"))
        .Circle(V(0.2f, 0.53f), 0.08f, Hex("#D45D9E"))
        .ToTexture("Puzzle Icon");

    public static Texture Goggles() => new IconCanvas(Size, Hex("#C7C9FF"), Hex("#4B4FCF"))
        .Box(V(0.14f, 0.34f), V(0.86f, 0.7f), Hex("#2D2F6B"), 0.12f)
        .Circle(V(0.34f, 0.52f), 0.11f, Hex("#7FE3FF")).Circle(V(0.66f, 0.52f), 0.11f, Hex("#7FE3FF"))
        .Circle(V(0.31f, 0.48f), 0.03f, Hex("#FFFFFF")).Circle(V(0.63f, 0.48f), 0.03f, Hex("#FFFFFF"))
        .Triangle(V(0.44f, 0.7f), V(0.56f, 0.7f), V(0.5f, 0.6f), Hex("#C7C9FF"))
        .ToTexture("Goggles Icon");

    public static Texture Prize() => new IconCanvas(Size, Hex("#D8F7C8"), Hex("#43B96B"))
        .Star(V(0.5f, 0.5f), 0.36f, 0.16f, Hex("#FFD23F"))
        .Circle(V(0.43f, 0.47f), 0.025f, Hex("#3B2C5A")).Circle(V(0.57f, 0.47f), 0.025f, Hex("#3B2C5A"))
        .Ellipse(V(0.5f, 0.58f), V(0.06f, 0.03f), Hex("#E8453C"))
        .ToTexture("Prize Icon");
}
