using Playroom.App.Content;
using Playroom.Platform.Localization;
using Playroom.Platform.Rendering;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Products;

/// <summary>
/// A chapter pack on the globe's chapters page: each press toggles it on or off, and pressing
/// another chapter leaves it as it is. It shows the pack's download size, taken again each time
/// the page shows, because the sizes arrive from the server after the menu may have been built.
/// </summary>
public sealed class SelectChapterButton : SelectItemButton<BundleTypes>
{
    /// <summary>The size label, set by the scene.</summary>
    public Label? sizeText;

    Image? image;
    Tween? colorTween;

    protected override void Awake()
    {
        base.Awake();
        image = GetComponent<Image>();
        ShowSize();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowSize();
    }

    public override void OnSelect()
    {
        colorTween?.Kill();
        var duration = button?.Colors.FadeDuration ?? fadeTime;
        if (active)
        {
            if (image is not null) colorTween = image.ColorTo(Color.White, duration).SetEase(Ease.Linear);
            active = false;
        }
        else
        {
            if (image is not null && button is not null) colorTween = image.ColorTo(button.Colors.Pressed, duration).SetEase(Ease.OutQuad);
            active = true;
        }
    }

    public override void OnDeselect() { }

    void ShowSize()
    {
        if (sizeText is null) return;
        var (key, size) = ChapterSizeText.Of(AssetBundles.GetBundleDownloadSize(itemType).Size);
        // Through the label's localizer where it has one, so the unit follows a change of language.
        if (sizeText.GetComponent<LocalizedLabel>() is { } localized)
        {
            localized.String = new LocalizedString(ChapterSizeText.Table, key);
            localized.SetArgument(ChapterSizeText.SizeArgument, size);
        }
        else sizeText.Text = Localization.Format(ChapterSizeText.Table, key, (ChapterSizeText.SizeArgument, size));
    }
}
