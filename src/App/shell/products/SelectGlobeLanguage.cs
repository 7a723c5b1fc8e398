using Playroom.Platform.Rendering;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Products;

/// <summary>
/// A globe edition on the globe page. Its plate (the button's own image) fills with the pressed
/// colour while chosen and clears when another edition is pressed; the page shows with none chosen.
/// </summary>
public sealed class SelectGlobeLanguage : SelectItemButton<GlobusLanguage>
{
    public static readonly Color ChosenNormal = new(0.9f, 0.95f, 0.97f, 1f);
    public static readonly Color ClearNormal = new(0.9f, 0.95f, 0.97f, 0f);

    Image? image;
    Tween? colorTween;

    protected override void Awake()
    {
        base.Awake();
        image = GetComponent<Image>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnDeselect();
    }

    public override void OnSelect()
    {
        colorTween?.Kill();
        if (button is not null)
        {
            if (image is not null) colorTween = image.ColorTo(button.Colors.Pressed, button.Colors.FadeDuration).SetEase(Ease.OutQuad);
            button.Colors = button.Colors with { Normal = ChosenNormal };
        }
        active = true;
    }

    public override void OnDeselect()
    {
        colorTween?.Kill();
        if (button is not null)
        {
            if (image is not null) colorTween = image.ColorTo(ClearNormal, button.Colors.FadeDuration).SetEase(Ease.Linear);
            button.Colors = button.Colors with { Normal = ClearNormal };
        }
        active = false;
    }
}
