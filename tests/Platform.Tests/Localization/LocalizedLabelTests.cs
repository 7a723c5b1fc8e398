/*
 * Checks that a LocalizedLabel writes its formatted text into the Label on the same object, and
 * does so again when the locale, an argument or its enabled state changes.
 */
using Playroom.Platform.Hosting;
using Playroom.Platform.Localization;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Localization;

using Localization = Playroom.Platform.Localization.Localization;

public sealed class LocalizedLabelTests
{
    [Fact]
    public void ALocalizedLabel_FollowsTheLocaleAndItsArguments_WhileEnabled()
    {
        using var host = new HeadlessHost();
        using var tables = TableFolder.Standard();
        Localization.Initialize(tables.Root);
        var o = UiObjects.Create("Size Text");
        var label = o.AddComponent<Label>();
        var localized = o.AddComponent<LocalizedLabel>();

        // Set before the entry, so the first text already has its number.
        localized.String.Arguments["size"] = 3;
        localized.SetEntry("Menu", "size");
        Assert.Equal("Скачать 3 МБ", label.Text);

        Localization.SelectLocale("en");
        Assert.Equal("Download 3 MB", label.Text);
        localized.SetArgument("size", 4.5);
        Assert.Equal("Download 4.5 MB", label.Text);

        // While disabled it ignores the locale change and the label keeps its English text;
        // enabling it again must catch up at once.
        localized.Enabled = false;
        Localization.SelectLocale("ru");
        Assert.Equal("Download 4.5 MB", label.Text);
        localized.Enabled = true;
        Assert.Equal("Скачать 4.5 МБ", label.Text);
    }
}
