/*
 * Turns one posted form into one reply string. Reply consults the configured faults, then
 * permission, then hands the fields to a helper chosen by "submit"; the helper checks the text,
 * asks the shared Catalogue and formats the answer. Refused input and null catalogue results
 * become a short text such as "error". Nothing is kept between calls except the catalogue and
 * options, so the publishing operations and the client requests meet only in the catalogue.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Playroom.Server;

/// <summary>
/// The operations of the script path, by their "submit" value, each giving the plain-text reply the
/// client parses. Three are open to every client; the publishing ones need a loopback caller and the
/// publisher token in the form field "publisherToken", and are answered "error" otherwise.
/// </summary>
public sealed class ScriptOperations
{
    public const string TokenField = "publisherToken";
    const string Error = "error";
    const string UpdateApp = "update app";

    /// <summary>
    /// Matching is case-sensitive, and the spellings must equal the switch labels in Reply: a name
    /// that differs here is treated as a publishing operation and needs the token.
    /// </summary>
    static readonly HashSet<string> PublicOperations = new(StringComparer.Ordinal)
    {
        "GetAssetBundleRefernceByType", "GetAssetBundelSize", "GetAllAppBundle",
    };

    readonly Catalogue catalogue;
    readonly ContentServerOptions options;

    public ScriptOperations(Catalogue catalogue, ContentServerOptions options)
    {
        this.catalogue = catalogue;
        this.options = options;
    }

    public string Reply(IReadOnlyDictionary<string, string> form, bool fromLoopback)
    {
        var submit = form.GetValueOrDefault("submit") ?? "";
        // Faults come before the permission check and the catalogue, so a forced reply changes
        // nothing. An operation listed in both sets gets "error", not its fixed text.
        if (options.Faults.ErrorOperations.Contains(submit)) return Error;
        if (options.Faults.ReplyOverrides.TryGetValue(submit, out var fixedReply)) return fixedReply;
        if (!PublicOperations.Contains(submit) && !MayPublish(form, fromLoopback)) return Error;

        // A missing field reads as empty text, which TryNumber, IsWord and IsVersionText all
        // reject.
        var field = (string name) => form.GetValueOrDefault(name) ?? "";
        return submit switch
        {
            "GetAssetBundleRefernceByType" => Reference(field("bundleType"), field("appVersion"), field("platform"), field("debug")),
            "GetAssetBundelSize" => Size(field("bundleType"), field("appVersion"), field("platform")),
            "GetAllAppBundle" => AllAppBundles(),
            "GetBundleTypes" => string.Concat(catalogue.BundleTypes().Select(t => $"{t.Id}:{t.Name};")),
            "GetLatestAppVersions" => string.Concat(catalogue.AppVersions().Select(v => v + ";")),
            "AddBundleType" => AddBundleType(field("bundleTypeName")),
            "AddAppVersion" => AddAppVersion(field("appVersion")),
            "ChangeVersionDebug" => State(catalogue.ToggleVersionDebug(field("appVersion"))),
            "CurrentVersionState" => State(catalogue.VersionIsDebug(field("appVersion"))),
            "AddAssetBundle" => AddBundle(field("bundleType"), field("platform"), field("bundleVersion"), field("bundleRef"), field("bundleSize")),
            "AssociateBundleWithAppVersion" => Associate(field("bundleIndex"), field("appVersion")),
            "GetBundleHighestVersion" => HighestVersion(field("bundleType")),
            _ => Error,
        };
    }

    /// <summary>Publishing needs a caller on this machine and the configured token; no token configured means no publishing.</summary>
    public bool MayPublish(string? token, bool fromLoopback)
    {
        if (!fromLoopback || string.IsNullOrEmpty(options.PublisherToken) || token is null) return false;
        // The comparison time does not depend on where the bytes first differ, so it does not
        // reveal how much of a guess was right.
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(token), Encoding.UTF8.GetBytes(options.PublisherToken));
    }

    bool MayPublish(IReadOnlyDictionary<string, string> form, bool fromLoopback) =>
        MayPublish(form.GetValueOrDefault(TokenField), fromLoopback);

    /// <summary>
    /// The kind is checked before the version, so a bad kind gives "error" even for an unknown
    /// version. A debug version is served only when the field is exactly "1". Success reads
    /// "reference;7", with 7 the bundle index.
    /// </summary>
    string Reference(string type, string appVersion, string platform, string debug)
    {
        if (!TryKind(type, out var kind) || options.Faults.ErrorBundleTypes.Contains(kind)) return Error;
        // A version the server does not serve (unknown, or still in debug for a release build)
        // can only be helped by updating the app.
        var isDebug = catalogue.VersionIsDebug(appVersion);
        if (isDebug is null || (isDebug == true && debug != "1")) return UpdateApp;
        var bundle = catalogue.BundleFor(kind, appVersion, platform);
        return bundle is null ? Error : $"{bundle.Reference};{bundle.BundleIndex.ToString(CultureInfo.InvariantCulture)}";
    }

    string Size(string type, string appVersion, string platform)
    {
        if (!TryKind(type, out var kind) || options.Faults.ErrorBundleTypes.Contains(kind)) return Error;
        var bundle = catalogue.BundleFor(kind, appVersion, platform);
        return bundle is null ? Error : bundle.SizeMb.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Two associations give text such as "1.0:3;1.1:4;", and none gives an empty reply.
    /// </summary>
    string AllAppBundles() =>
        string.Concat(catalogue.Associations().Select(a => $"{a.AppVersion}:{a.BundleIndex.ToString(CultureInfo.InvariantCulture)};"));

    string AddBundleType(string name)
    {
        if (!IsWord(name, 64)) return Error;
        var id = catalogue.AddBundleType(name);
        return id is int i ? i.ToString(CultureInfo.InvariantCulture) : Error;
    }

    string AddAppVersion(string version)
    {
        if (!IsVersionText(version)) return Error;
        // A version already there gets its own text, so the caller can tell it from malformed
        // input.
        return catalogue.AddAppVersion(version) ? "0" : "already exist";
    }

    static string State(bool? debug) => debug switch { true => "1", false => "0", null => Error };

    /// <summary>
    /// The text after the last '/' must pass UploadName, so a reference ending in '/' leaves an
    /// empty name and fails. A ';' is refused because Reference uses it to separate address and
    /// index.
    /// </summary>
    string AddBundle(string type, string platform, string version, string reference, string size)
    {
        if (!TryKind(type, out var kind) || !IsWord(platform, 32) || !TryNumber(version, out var v) || !TryNumber(size, out var mb)) return Error;
        // The reference is handed to every client as the pack's address, so it must be one, ending in a publishable name.
        if (!Uri.TryCreate(reference, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || reference.Contains(';') || !UploadName.IsSafe(reference[(reference.LastIndexOf('/') + 1)..]))
            return Error;
        var index = catalogue.AddBundle(kind, platform, v, reference, mb);
        return index is int i ? i.ToString(CultureInfo.InvariantCulture) : Error;
    }

    string Associate(string index, string appVersion)
    {
        if (!TryNumber(index, out var i) || !IsVersionText(appVersion)) return Error;
        return catalogue.Associate(i, appVersion) ? "0" : Error;
    }

    string HighestVersion(string type)
    {
        if (!TryKind(type, out var kind)) return Error;
        var name = catalogue.BundleTypeName(kind);
        if (name is null) return Error;
        // Without a highest version the number is 0, so a type named "Songs" answers "Songs_0".
        var highest = catalogue.HighestVersion(kind) ?? 0;
        return $"{name}_{highest.ToString(CultureInfo.InvariantCulture)}";
    }

    static bool TryKind(string text, out int kind) => TryNumber(text, out kind);

    /// <summary>
    /// Digits only: "007" gives 7, while "-1", "+5", " 7", empty text and 2147483648 all fail.
    /// Accepted values are therefore never negative.
    /// </summary>
    static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Letters and digits alone keep ':', ';' and '_' out of type names, which the replies use as
    /// separators.
    /// </summary>
    static bool IsWord(string text, int maxLength) =>
        text.Length is > 0 and <= 64 && text.Length <= maxLength && text.All(char.IsAsciiLetterOrDigit);

    /// <summary>
    /// Excluding ':' and ';' keeps the version lists splittable.
    /// </summary>
    static bool IsVersionText(string text) =>
        text.Length is > 0 and <= 32 && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_');
}
