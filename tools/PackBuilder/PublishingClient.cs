/*
 * Talks to the content server's script in frame-stepped routines, which send nothing until a
 * caller steps them. Each sends a form or a file with the token, waits for the request and reports
 * through its callback. Operations that only need a reply parsed share Publish, while those for a
 * single pack have routines of their own. Publishing a pack goes in order:
 * GetBundleHighestVersion, UploadBundle for the pack and then its manifest, AddBundleToDataBase,
 * and AssociateBundleWithAppVersion with the index that gave. The server address and
 * PublisherToken are static state, to be set before a routine is stepped.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Playroom.App.Content;
using Playroom.Platform.Logging;
using Playroom.Platform.Net;
using Playroom.Platform.Routines;

namespace Playroom.PackBuilder;

/// <summary>
/// The content server's publishing operations: version and kind registration, the next free pack
/// version, the upload of a pack and its manifest, and a pack's registration and association with an
/// app version. Each is a frame-stepped routine over the same script and request cycle as the app's
/// client (<see cref="PhpProvider"/>), sending the publisher token the server asks of every one of
/// them. Only the pack builder publishes; the app carries none of this.
/// </summary>
public static class PublishingClient
{
    /// <summary>
    /// The data is the parsed list for the two list operations, 1 or 0 for a version's debug state,
    /// and null otherwise.
    /// </summary>
    public delegate void ResultCallback(bool result, string messgae, object? data);

    public const string TokenField = "publisherToken";
    public const string TokenHeader = "X-Publisher-Token";
    public const int UploadHeaderBytes = 64;

    /// <summary>Sent with every publishing request; the server refuses them all without the token it was given.</summary>
    public static string PublisherToken { get; set; } = "";

    /// <summary>The URL of the packs folder, which a newly registered pack's reference starts with.</summary>
    public static string serverBundlesPath => ContentSettings.ServerAddress + ContentSettings.PacksPath;

    static string connectionString => PhpProvider.connectionString;
    static IHttp Http => HttpService.Current;

    public static IEnumerator GetBundleTypes(ResultCallback? callback) =>
        Publish(PhpProvider.Form("GetBundleTypes"), text =>
        {
            // One malformed entry makes the whole list null, so the caller gets a complete list or
            // a failure. An empty reply is a success with an empty array.
            var types = PublishingReplies.BundleTypeList(text);
            return types is null
                ? (false, "PHP Error: Failed to get bundle types from server", null)
                : (true, "Bundle types loaded", types);
        }, callback);

    public static IEnumerator GetLatestAppVersions(ResultCallback? callback) =>
        Publish(PhpProvider.Form("GetLatestAppVersions"), text =>
        {
            var versions = PublishingReplies.VersionList(text);
            return versions is null
                ? (false, "PHP Error: Failed to get latest app versions from server", null)
                : (true, "List of latest app versions loaded", versions);
        }, callback);

    /// <summary>
    /// Only the exact error reply counts as a refusal; other text is reported as success.
    /// </summary>
    public static IEnumerator AddNewBundleType(string newBundleTypeName, ResultCallback? callback) =>
        Publish(PhpProvider.Form("AddBundleType", ("bundleTypeName", newBundleTypeName)), text => text == PhpReplies.ErrorReply
            ? (false, "PHP Error: Failed to add bundle type: " + newBundleTypeName, null)
            : (true, "Bundle type " + newBundleTypeName + " successfully added", null), callback);

    /// <summary>
    /// Three fixed replies are known, and other text ends the routine without a callback.
    /// Publisher.PublishAll recognises a version that is already registered by the ending "already
    /// exist" of the message, so that wording must stay in step with it.
    /// </summary>
    public static IEnumerator AddAppVersion(string newAppVersion, ResultCallback? callback) =>
        Publish(PhpProvider.Form("AddAppVersion", ("appVersion", newAppVersion)), text =>
        {
            EngineLog.Log(text);
            return text switch
            {
                PhpReplies.ErrorReply => (false, "PHP Error: Failed to add app version", null),
                "0" => (true, "App version " + newAppVersion + " successfully added", null),
                "already exist" => (false, "App version " + newAppVersion + " already exist", null),
                _ => null,
            };
        }, callback);

    public static IEnumerator ChangeVersionDebug(ResultCallback? callback)
    {
        // Read at the call, not when the routine is first stepped, so the form and the message
        // name the same version even if the setting changes in between.
        var v = ContentSettings.AppVersion;
        // The error reply is tested first because VersionState gives null for it too, and null
        // here means no callback.
        return Publish(PhpProvider.Form("ChangeVersionDebug", ("appVersion", v)), text => text == PhpReplies.ErrorReply
            ? (false, "PHP Error: Failed to change app version state", null)
            : PublishingReplies.VersionState(text) switch
            {
                true => (true, "Version " + v + " now in debug", 1),
                false => (true, "Version " + v + " now in release", 0),
                null => null,
            }, callback);
    }

    public static IEnumerator LoadCurrentVersionState(ResultCallback? callback)
    {
        // Captured at the call, as in ChangeVersionDebug, and the reply is read by the same rules.
        var v = ContentSettings.AppVersion;
        return Publish(PhpProvider.Form("CurrentVersionState", ("appVersion", v)), text => text == PhpReplies.ErrorReply
            ? (false, "PHP Error: Failed to load app version state", null)
            : PublishingReplies.VersionState(text) switch
            {
                true => (true, "Version " + v + " in debug", 1),
                false => (true, "Version " + v + " in release", 0),
                null => null,
            }, callback);
    }

    /// <summary>
    /// Registers a pack without sending it: the file at bundlePath is read only for its length. The
    /// callback gets the new index, or -1 with a message on failure.
    /// </summary>
    public static IEnumerator AddBundleToDataBase(string bundlePath, BundleTypes bundleType, int bundleVersion, string platformName, Action<bool, string, int>? callback)
    {
        long length;
        try
        {
            // A missing file throws FileNotFoundException, which is an IOException. The try covers
            // only this step because C# allows no yield return inside a try that has a catch.
            length = new FileInfo(bundlePath).Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PhpProvider.Call(() => callback?.Invoke(false, "Cannot read " + bundlePath + ": " + e.Message, -1));
            yield break;
        }
        var name = BundleKinds.PublishedName(bundleType, bundleVersion, platformName);
        // The full URL is stored, so the server address in force now is the one the reference will
        // carry.
        var reference = serverBundlesPath + name;
        var op = Http.PostForm(connectionString, WithToken(PhpProvider.Form("AddAssetBundle",
            ("bundleType", PhpProvider.Id(bundleType)), ("platform", platformName), ("bundleVersion", bundleVersion.ToString(CultureInfo.InvariantCulture)),
            ("bundleRef", reference), ("bundleSize", PhpReplies.SizeInMb(length).ToString(CultureInfo.InvariantCulture)))));
        yield return op;
        var result = op.Result!;
        if (!result.Succeeded)
        {
            PhpProvider.Call(() => callback?.Invoke(false, result.Error, -1));
            yield break;
        }
        var text = result.Text;
        EngineLog.Log(text);
        var details = string.Format(CultureInfo.InvariantCulture, "(bundleName: {0}; bundleType: {1}; targetPlatform: {2}", reference, bundleType, platformName);
        // NumberStyles.None takes digits alone: "12" is index 12, while "-1", " 12" and an empty
        // reply are failures.
        if (text != PhpReplies.ErrorReply && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            EngineLog.Log(text);
            PhpProvider.Call(() => callback?.Invoke(true, "Bundle " + details + ") successfully added to database", index));
        }
        else
        {
            EngineLog.Log(text);
            PhpProvider.Call(() => callback?.Invoke(false, "PHP Error: Failed to add bundle to database " + details, -1));
        }
    }

    /// <summary>
    /// Takes the index that AddBundleToDataBase handed to its callback. A reply other than the
    /// error text counts as success.
    /// </summary>
    public static IEnumerator AssociateBundleWithAppVersion(int bundleIndex, string appVersion, Action<bool, string>? callback)
    {
        var op = Http.PostForm(connectionString, WithToken(PhpProvider.Form("AssociateBundleWithAppVersion",
            ("bundleIndex", bundleIndex.ToString(CultureInfo.InvariantCulture)), ("appVersion", appVersion))));
        yield return op;
        var result = op.Result!;
        var details = string.Format(CultureInfo.InvariantCulture, "(bundleIndex: {0}; appVersionIndex: {1})", bundleIndex, appVersion);
        if (!result.Succeeded) PhpProvider.Call(() => callback?.Invoke(false, result.Error));
        else if (result.Text == PhpReplies.ErrorReply) PhpProvider.Call(() => callback?.Invoke(false, "PHP Error: Failed to accociate bundle " + details));
        else PhpProvider.Call(() => callback?.Invoke(true, "Bundle " + details + " successfully associated"));
    }

    /// <summary>
    /// Despite the name, the callback gets the next free version: a reply of "a_4" gives 5, and
    /// "a_b" gives 0. The error reply, or one without '_', gives false and -1; Publisher tests only
    /// for the negative number.
    /// </summary>
    public static IEnumerator GetBundleHighestVersion(BundleTypes bundleType, Action<bool, int>? callback)
    {
        var op = Http.PostForm(connectionString, WithToken(PhpProvider.Form("GetBundleHighestVersion", ("bundleType", PhpProvider.Id(bundleType)))));
        yield return op;
        var result = op.Result!;
        if (!result.Succeeded)
        {
            // The callback has no room for a message, so the log is the only place the cause
            // appears.
            EngineLog.Log(result.Outcome + " " + result.Text);
            PhpProvider.Call(() => callback?.Invoke(false, -1));
            yield break;
        }
        var reply = PublishingReplies.HighestVersion(result.Text);
        PhpProvider.Call(() => callback?.Invoke(reply.Success, reply.Value));
    }

    /// <summary>Sends a pack file, or its manifest, to the server under its published name, reporting upload progress once a second.</summary>
    public static IEnumerator UploadBundle(string bundlePath, BundleTypes bundleType, int bundleVersion, string platformName, bool manifest, Action<float>? progress, ResultCallback? callback)
    {
        // Publisher looks for a published manifest at the pack's URL plus PackManifest.Suffix, so
        // this ending has to agree with that constant.
        var name = BundleKinds.PublishedName(bundleType, bundleVersion, platformName) + (manifest ? ".manifest" : "");
        byte[] body;
        try
        {
            // The whole file is held in memory. A name too long for the header throws
            // ArgumentException in UploadBody, which reaches the caller as a failed upload like an
            // unreadable file does.
            body = UploadBody(name, File.ReadAllBytes(bundlePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            PhpProvider.Call(() => callback?.Invoke(false, "Failed to upload bundle to server: " + e.Message, null));
            yield break;
        }
        // The body is only header and file bytes, with no form field to hold the token, so it
        // travels as a request header.
        var op = Http.Put(connectionString, body, [new(TokenHeader, PublisherToken)]);
        // Polled instead of yielding the operation itself, so progress can be reported. The end
        // may therefore be noticed up to about a second late, and no last progress call follows
        // it.
        while (!op.IsDone)
        {
            PhpProvider.Call(() => progress?.Invoke(op.UploadProgress));
            yield return Wait.Seconds(1f);
        }
        var result = op.Result!;
        if (!result.Succeeded) PhpProvider.Call(() => callback?.Invoke(false, result.Error, null));
        else if (result.Text == PhpReplies.ErrorReply) PhpProvider.Call(() => callback?.Invoke(false, "Failed to upload bundle to server", null));
        else PhpProvider.Call(() => callback?.Invoke(true, "Bundle " + name + " successfully uploaded", null));
    }

    /// <summary>The upload body: the name's UTF-8 bytes at the start of a 64-byte zero-filled header, then the file.</summary>
    public static byte[] UploadBody(string name, byte[] file)
    {
        var nameBytes = Encoding.UTF8.GetBytes(name);
        // The limit counts bytes, not characters: "é" takes two. A name of exactly 64 bytes is
        // accepted and leaves no zero byte after it.
        if (nameBytes.Length > UploadHeaderBytes) throw new ArgumentException($"the upload name {name} is longer than {UploadHeaderBytes} bytes", nameof(name));
        // A 10-byte file gives a 74-byte body, with the file starting at offset 64 whatever the
        // name's length.
        var body = new byte[UploadHeaderBytes + file.Length];
        nameBytes.CopyTo(body, 0);
        file.CopyTo(body, UploadHeaderBytes);
        return body;
    }

    /// <summary>
    /// Shared cycle of the operations that parse a text reply. A failed request reports its error
    /// without reaching parse; a null from parse means the reply was not understood, and the
    /// callback is then not called.
    /// </summary>
    static IEnumerator Publish(List<KeyValuePair<string, string>> form, Func<string, (bool, string, object?)?> parse, ResultCallback? callback)
    {
        var op = Http.PostForm(connectionString, WithToken(form));
        yield return op;
        var result = op.Result!;
        if (!result.Succeeded)
        {
            PhpProvider.Call(() => callback?.Invoke(false, result.Error, null));
            yield break;
        }
        (bool, string, object?)? reply = null;
        // The next line reads reply, so this relies on Call having run the lambda by the time it
        // returns.
        PhpProvider.Call(() => reply = parse(result.Text));
        if (reply is { } r) PhpProvider.Call(() => callback?.Invoke(r.Item1, r.Item2, r.Item3));
    }

    static List<KeyValuePair<string, string>> WithToken(List<KeyValuePair<string, string>> form)
    {
        // Adds to the caller's list in place, so each request needs a fresh form; a reused one
        // would carry the field twice.
        form.Add(new(TokenField, PublisherToken));
        return form;
    }
}
