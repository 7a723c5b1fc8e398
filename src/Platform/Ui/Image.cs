using System.Numerics;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Ui;

/// <summary>A rectangle filled with a colour or a sprite, whole or in part (a fill).</summary>
public sealed class Image : Graphic, ILayoutElement
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Shows what a camera drew into this target (the AR camera view under its UI) instead of the sprite.</summary>
    public RenderTarget? TargetTexture { get; set; }

    /// <summary>The sprite's texture; setting one shows the whole texture.</summary>
    public Texture? Texture
    {
        get => Sprite?.Texture;
        set => Sprite = value is null ? null : new Sprite(value);
    }

    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    /// <summary>Where a fill starts: see <see cref="Ui.FillMethod"/>.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    /// <summary>Keeps the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public float MinWidth => 0;
    public float PreferredWidth => Sprite?.Size.X ?? 0;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float PreferredHeight => Sprite?.Size.Y ?? 0;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s) Rect.SetSize(s.Size);
    }

    /// <summary>What the geometry needs, for the rectangle as it is now.</summary>
    public ImageShape Shape
    {
        get
        {
            var rt = Rect;
            return new ImageShape(rt.Rect, rt.Pivot, Sprite?.Uv ?? new Maths.Rect(0, 0, 1, 1), Sprite?.Size ?? Vector2.Zero,
                Type, FillMethod, FillOrigin, fillAmount, FillClockwise, PreserveAspect);
        }
    }
}
