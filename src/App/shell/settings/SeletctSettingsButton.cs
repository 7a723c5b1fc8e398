using Playroom.App.Shell.Products;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Settings;

/// <summary>
/// A side-bar button of the settings window: a click asks for its tab, and the button of the open
/// tab takes the pressed colour with a white caption while the others go back to white.
/// </summary>
public sealed class SeletctSettingsButton : SelectItemButton<SettingsSideBarButtons>
{
    public const float ColorFadeTime = 0.15f;

    public Image? image;
    public Label? text;
    /// <summary>The tab's icon, set by the scene.</summary>
    public Image? childImage;
    public Color normalColor;
    public Color pressedColor = new(0.48f, 0.38f, 1f);

    protected override void Awake()
    {
        base.Awake();
        image ??= GetComponent<Image>();
        text ??= GetComponentInChildren<Label>(includeInactive: true);
        if (text is not null && normalColor.A == 0) normalColor = text.Color;
    }

    public override void OnSelect()
    {
        active = true;
        image?.ColorTo(pressedColor, ColorFadeTime).SetEase(Ease.OutQuad);
        text?.ColorTo(Color.White, ColorFadeTime);
        childImage?.ColorTo(Color.White, ColorFadeTime);
    }

    public override void OnDeselect()
    {
        active = false;
        image?.ColorTo(Color.White, ColorFadeTime).SetEase(Ease.Linear);
        text?.ColorTo(normalColor, ColorFadeTime);
        childImage?.ColorTo(normalColor, ColorFadeTime);
    }

    /// <summary>Shows the state at once, without a tween: the window opening on a tab.</summary>
    public void ShowSelected(bool selected)
    {
        active = selected;
        if (image is not null) image.Color = selected ? pressedColor : Color.White;
        if (text is not null) text.Color = selected ? Color.White : normalColor;
        if (childImage is not null) childImage.Color = selected ? Color.White : normalColor;
    }
}
