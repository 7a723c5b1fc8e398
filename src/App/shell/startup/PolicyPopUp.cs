using Playroom.App.PlatformServices;
using Playroom.App.Shell.Navigation;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using L10n = Playroom.Platform.Localization.Localization;

namespace Playroom.App.Shell.Startup;

/// <summary>
/// The privacy policy or the terms of use, as the app ships them in every language, in a popup
/// of the menu. Where the makers' site is set, a button also opens its page in the browser; when
/// no browser can be started, the popup says so and shows the page's address to type in.
/// </summary>
public sealed class PolicyPopUp : Behaviour
{
    public const string Table = "Policy";

    static PolicyPopUp? instance;

    /// <summary>Set by the scene.</summary>
    public CanvasGroup? popUp;
    public Label? title;
    public Label? text;
    public Label? address;
    public Button? openPage;

    string? pageUrl;

    /// <summary>The page on show: "Privacy" or "Terms", the prefix of its texts' keys.</summary>
    public string Shown { get; private set; } = "";

    protected override void Awake() => instance = this;

    protected override void Start() => openPage?.OnClick.AddListener(OpenPage);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public static void ShowPrivacy() => Show("Privacy", PolicyLinks.PrivacyPolicy);

    public static void ShowTerms() => Show("Terms", PolicyLinks.Terms);

    static void Show(string page, string? url)
    {
        if (!instance.Exists() || !instance!.popUp.Exists())
        {
            EngineLog.LogError("PolicyPopUp: the menu has no policy popup");
            return;
        }
        instance.Fill(page, url);
        ShowPopUp.Show(instance.popUp!);
    }

    void Fill(string page, string? url)
    {
        Shown = page;
        pageUrl = url;
        if (title is not null) title.Text = L10n.Get(Table, page + "Title");
        if (text is not null) text.Text = L10n.Get(Table, page + "Text");
        address?.SceneObject.SetActive(false);
        openPage?.SceneObject.SetActive(url is not null);
    }

    void OpenPage()
    {
        if (pageUrl is null || SystemBrowser.Open(pageUrl)) return;
        if (address is null) return;
        address.Text = L10n.Format(Table, "OpenFailed", ("address", pageUrl));
        address.SceneObject.SetActive(true);
    }
}
