namespace Playroom.App.Shell.Startup;

/// <summary>
/// The makers' policy pages. The site is a setting: PLAYROOM_SITE overrides the default at start,
/// and the paths are the site's own.
/// </summary>
public static class PolicyLinks
{
    public const string DefaultSiteAddress = "https://example.com";
    public const string PrivacyPolicyPath = "/privacy-policy";
    public const string TermsPath = "/terms-conditions";

    static string siteAddress = FromEnvironment() ?? DefaultSiteAddress;

    /// <summary>The site's base address, without a trailing '/'.</summary>
    public static string SiteAddress
    {
        get => siteAddress;
        set => siteAddress = value.TrimEnd('/');
    }

    public static string PrivacyPolicy => SiteAddress + PrivacyPolicyPath;

    public static string Terms => SiteAddress + TermsPath;

    static string? FromEnvironment()
    {
        var value = Environment.GetEnvironmentVariable("PLAYROOM_SITE");
        return string.IsNullOrWhiteSpace(value) ? null : value.TrimEnd('/');
    }
}
