using Playroom.Platform.Hosting;

namespace Playroom.App.Shell.Startup;

/// <summary>
/// The makers' policy pages on the web. The site is a setting (PLAYROOM_SITE, read as each engine
/// starts) with no default: the app ships its own texts of both, and links to the site only where
/// one is set.
/// </summary>
public static class PolicyLinks
{
    public const string PrivacyPolicyPath = "/privacy-policy";
    public const string TermsPath = "/terms-conditions";

    static string? siteAddress
    {
        get => SessionState.Current.Get<Site>().Address;
        set => SessionState.Current.Get<Site>().Address = value;
    }

    sealed class Site
    {
        public string? Address = FromEnvironment();
    }

    /// <summary>The site's base address, without a trailing '/'; none when no site is set.</summary>
    public static string? SiteAddress
    {
        get => siteAddress;
        set => siteAddress = string.IsNullOrWhiteSpace(value) ? null : value.TrimEnd('/');
    }

    public static string? PrivacyPolicy => SiteAddress is null ? null : SiteAddress + PrivacyPolicyPath;

    public static string? Terms => SiteAddress is null ? null : SiteAddress + TermsPath;

    static string? FromEnvironment()
    {
        var value = Environment.GetEnvironmentVariable("PLAYROOM_SITE");
        return string.IsNullOrWhiteSpace(value) ? null : value.TrimEnd('/');
    }
}
