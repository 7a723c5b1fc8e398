using System.Collections;
using System.Globalization;
using System.Text;
using Playroom.Platform.Logging;
using Playroom.Platform.Net;
using Playroom.Platform.Routines;

namespace Playroom.App.Content;

/// <summary>
/// The client of the content server's one script. Every operation is a frame-stepped routine that
/// sends one request and hands the parsed reply to its callback, once, on the main thread; nothing
/// is retried. A request that fails in transport reports the request's error text.
/// </summary>
public static class PhpProvider
{
    public delegate void ResultCallback(bool result, string messgae, object? data);

    public const string TokenField = "publisherToken";
    public const string TokenHeader = "X-Publisher-Token";
    public const int UploadHeaderBytes = 64;
    /// <summary>How long a pack reference may take (<see cref="ContentSettings.ReferenceTimeout"/>).</summary>
    public static TimeSpan ReferenceTimeout => ContentSettings.ReferenceTimeout;

    /// <summary>The URL of the server script every operation goes to.</summary>
    public static string connectionString => ContentSettings.ServerAddress + ContentSettings.ScriptPath;

    /// <summary>The URL of the packs folder, which a newly registered pack's reference starts with.</summary>
    public static string serverBundlesPath => ContentSettings.ServerAddress + ContentSettings.PacksPath;

    static IHttp Http => HttpService.Current;

    // ---- operations the app calls ----

    public static IEnumerator GetAssetBundleRefernce(BundleTypes bundleType, string platformName, Action<bool, string, int>? resultCallback, bool debug) =>
        RequestReference(bundleType, platformName, debug, reply =>
            resultCallback?.Invoke(reply.Success, reply.Message, reply.Success ? reply.BundleIndex : -1));

    /// <summary>The reference request with the full reply, which also tells a transport failure from a server's no.</summary>
    public static IEnumerator RequestReference(BundleTypes bundleType, string platformName, bool debug, Action<ReferenceReply>? callback)
    {
        var op = PostReference(bundleType, platformName, debug);
        yield return op;
        var reply = ReadReference(op.Result!);
        Call(() => callback?.Invoke(reply));
    }

    /// <summary>Sends the reference request; for a caller that follows the reply as it arrives.</summary>
    public static HttpOperation PostReference(BundleTypes bundleType, string platformName, bool debug)
    {
        var kind = Id(bundleType);
        EngineLog.Log(connectionString);
        EngineLog.Log(kind);
        EngineLog.Log(ContentSettings.AppVersion);
        EngineLog.Log(platformName);
        return Http.PostForm(connectionString, Form("GetAssetBundleRefernceByType",
            ("bundleType", kind), ("appVersion", ContentSettings.AppVersion), ("platform", platformName), ("debug", debug ? "1" : "0")),
            ReferenceTimeout);
    }

    /// <summary>The reference reply of a finished request; pure, so any thread may read it.</summary>
    public static ReferenceReply ReadReference(HttpResult result) =>
        result.Succeeded ? PhpReplies.Reference(result.Text) : ReferenceReply.Failed(result.Error, transport: true);

    public static IEnumerator GetAssetBundelSize(BundleTypes bundleType, string platformName, Action<bool, string, int>? resultCallback)
    {
        var op = PostSize(bundleType, platformName);
        yield return op;
        var reply = ReadSize(bundleType, op.Result!);
        Call(() => resultCallback?.Invoke(reply.Success, reply.Message, reply.Value));
    }

    /// <summary>Sends the size request of one kind; safe on any thread.</summary>
    public static HttpOperation PostSize(BundleTypes bundleType, string platformName) =>
        Http.PostForm(connectionString, Form("GetAssetBundelSize",
            ("bundleType", Id(bundleType)), ("appVersion", ContentSettings.AppVersion), ("platform", platformName)));

    /// <summary>The size reply of a finished request; pure.</summary>
    public static ValueReply ReadSize(BundleTypes bundleType, HttpResult result) =>
        result.Succeeded ? PhpReplies.Size(bundleType, result.Text) : new ValueReply(false, result.Error, -1);

    public static IEnumerator GetAllAppBundle(Action<bool, string>? result)
    {
        var op = Http.PostForm(connectionString, Form("GetAllAppBundle"));
        yield return op;
        var reply = op.Result!.Succeeded ? PhpReplies.AllAppBundle(op.Result.Text) : (false, op.Result.Error);
        Call(() => result?.Invoke(reply.Item1, reply.Item2));
    }

    // ---- publishing operations (used by the pack builder, never by the app) ----

    public static IEnumerator GetBundleTypes(ResultCallback? callback) =>
        Publish(Form("GetBundleTypes"), text =>
        {
            var types = PhpReplies.BundleTypeList(text);
            return types is null
                ? (false, "PHP Error: Failed to get bundle types from server", null)
                : (true, "Bundle types loaded", types);
        }, callback);

    public static IEnumerator GetLatestAppVersions(ResultCallback? callback) =>
        Publish(Form("GetLatestAppVersions"), text =>
        {
            var versions = PhpReplies.VersionList(text);
            return versions is null
                ? (false, "PHP Error: Failed to get latest app versions from server", null)
                : (true, "List of latest app versions loaded", versions);
        }, callback);

    public static IEnumerator AddNewBundleType(string newBundleTypeName, ResultCallback? callback) =>
        Publish(Form("AddBundleType", ("bundleTypeName", newBundleTypeName)), text => text == PhpReplies.ErrorReply
            ? (false, "PHP Error: Failed to add bundle type: " + newBundleTypeName, null)
            : (true, "Bundle type " + newBundleTypeName + " successfully added", null), callback);

    public static IEnumerator AddAppVersion(string newAppVersion, ResultCallback? callback) =>
        Publish(Form("AddAppVersion", ("appVersion", newAppVersion)), text =>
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
        var v = ContentSettings.AppVersion;
        return Publish(Form("ChangeVersionDebug", ("appVersion", v)), text => text == PhpReplies.ErrorReply
            ? (false, "PHP Error: Failed to change app version state", null)
            : PhpReplies.VersionState(text) switch
            {
                true => (true, "Version " + v + " now in debug", 1),
                false => (true, "Version " + v + " now in release", 0),
                null => null,
            }, callback);
    }

    public static IEnumerator LoadCurrentVersionState(ResultCallback? callback)
    {
        var v = ContentSettings.AppVersion;
        return Publish(Form("CurrentVersionState", ("appVersion", v)), text => text == PhpReplies.ErrorReply
            ? (false, "PHP Error: Failed to load app version state", null)
            : PhpReplies.VersionState(text) switch
            {
                true => (true, "Version " + v + " in debug", 1),
                false => (true, "Version " + v + " in release", 0),
                null => null,
            }, callback);
    }

    public static IEnumerator AddBundleToDataBase(string bundlePath, BundleTypes bundleType, int bundleVersion, string platformName, Action<bool, string, int>? callback)
    {
        long length;
        try
        {
            length = new FileInfo(bundlePath).Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Call(() => callback?.Invoke(false, "Cannot read " + bundlePath + ": " + e.Message, -1));
            yield break;
        }
        var name = BundleKinds.PublishedName(bundleType, bundleVersion, platformName);
        var reference = serverBundlesPath + name;
        var op = Http.PostForm(connectionString, WithToken(Form("AddAssetBundle",
            ("bundleType", Id(bundleType)), ("platform", platformName), ("bundleVersion", bundleVersion.ToString(CultureInfo.InvariantCulture)),
            ("bundleRef", reference), ("bundleSize", PhpReplies.SizeInMb(length).ToString(CultureInfo.InvariantCulture)))));
        yield return op;
        var result = op.Result!;
        if (!result.Succeeded)
        {
            Call(() => callback?.Invoke(false, result.Error, -1));
            yield break;
        }
        var text = result.Text;
        EngineLog.Log(text);
        var details = string.Format(CultureInfo.InvariantCulture, "(bundleName: {0}; bundleType: {1}; targetPlatform: {2}", reference, bundleType, platformName);
        if (text != PhpReplies.ErrorReply && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            EngineLog.Log(text);
            Call(() => callback?.Invoke(true, "Bundle " + details + ") successfully added to database", index));
        }
        else
        {
            EngineLog.Log(text);
            Call(() => callback?.Invoke(false, "PHP Error: Failed to add bundle to database " + details, -1));
        }
    }

    public static IEnumerator AssociateBundleWithAppVersion(int bundleIndex, string appVersion, Action<bool, string>? callback)
    {
        var op = Http.PostForm(connectionString, WithToken(Form("AssociateBundleWithAppVersion",
            ("bundleIndex", bundleIndex.ToString(CultureInfo.InvariantCulture)), ("appVersion", appVersion))));
        yield return op;
        var result = op.Result!;
        var details = string.Format(CultureInfo.InvariantCulture, "(bundleIndex: {0}; appVersionIndex: {1})", bundleIndex, appVersion);
        if (!result.Succeeded) Call(() => callback?.Invoke(false, result.Error));
        else if (result.Text == PhpReplies.ErrorReply) Call(() => callback?.Invoke(false, "PHP Error: Failed to accociate bundle " + details));
        else Call(() => callback?.Invoke(true, "Bundle " + details + " successfully associated"));
    }

    public static IEnumerator GetBundleHighestVersion(BundleTypes bundleType, Action<bool, int>? callback)
    {
        var op = Http.PostForm(connectionString, WithToken(Form("GetBundleHighestVersion", ("bundleType", Id(bundleType)))));
        yield return op;
        var result = op.Result!;
        if (!result.Succeeded)
        {
            EngineLog.Log(result.Outcome + " " + result.Text);
            Call(() => callback?.Invoke(false, -1));
            yield break;
        }
        var reply = PhpReplies.HighestVersion(result.Text);
        Call(() => callback?.Invoke(reply.Success, reply.Value));
    }

    /// <summary>Sends a pack file, or its manifest, to the server under its published name, reporting upload progress once a second.</summary>
    public static IEnumerator UploadBundle(string bundlePath, BundleTypes bundleType, int bundleVersion, string platformName, bool manifest, Action<float>? progress, ResultCallback? callback)
    {
        var name = BundleKinds.PublishedName(bundleType, bundleVersion, platformName) + (manifest ? ".manifest" : "");
        byte[] body;
        try
        {
            body = UploadBody(name, File.ReadAllBytes(bundlePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Call(() => callback?.Invoke(false, "Failed to upload bundle to server: " + e.Message, null));
            yield break;
        }
        var op = Http.Put(connectionString, body, [new(TokenHeader, ContentSettings.PublisherToken)]);
        while (!op.IsDone)
        {
            Call(() => progress?.Invoke(op.UploadProgress));
            yield return Wait.Seconds(1f);
        }
        var result = op.Result!;
        if (!result.Succeeded) Call(() => callback?.Invoke(false, result.Error, null));
        else if (result.Text == PhpReplies.ErrorReply) Call(() => callback?.Invoke(false, "Failed to upload bundle to server", null));
        else Call(() => callback?.Invoke(true, "Bundle " + name + " successfully uploaded", null));
    }

    /// <summary>The upload body: the name's UTF-8 bytes at the start of a 64-byte zero-filled header, then the file.</summary>
    public static byte[] UploadBody(string name, byte[] file)
    {
        var nameBytes = Encoding.UTF8.GetBytes(name);
        if (nameBytes.Length > UploadHeaderBytes) throw new ArgumentException($"the upload name {name} is longer than {UploadHeaderBytes} bytes", nameof(name));
        var body = new byte[UploadHeaderBytes + file.Length];
        nameBytes.CopyTo(body, 0);
        file.CopyTo(body, UploadHeaderBytes);
        return body;
    }

    // ---- the request cycle ----

    static IEnumerator Publish(List<KeyValuePair<string, string>> form, Func<string, (bool, string, object?)?> parse, ResultCallback? callback)
    {
        var op = Http.PostForm(connectionString, WithToken(form));
        yield return op;
        var result = op.Result!;
        if (!result.Succeeded)
        {
            Call(() => callback?.Invoke(false, result.Error, null));
            yield break;
        }
        (bool, string, object?)? reply = null;
        Call(() => reply = parse(result.Text));
        if (reply is { } r) Call(() => callback?.Invoke(r.Item1, r.Item2, r.Item3));
    }

    static List<KeyValuePair<string, string>> Form(string submit, params (string Name, string Value)[] fields)
    {
        var form = new List<KeyValuePair<string, string>> { new("submit", submit) };
        foreach (var (name, value) in fields) form.Add(new(name, value));
        return form;
    }

    static List<KeyValuePair<string, string>> WithToken(List<KeyValuePair<string, string>> form)
    {
        form.Add(new(TokenField, ContentSettings.PublisherToken));
        return form;
    }

    static string Id(BundleTypes kind) => ((int)kind).ToString(CultureInfo.InvariantCulture);

    /// <summary>A callback that throws must not end the routine before the caller's own clean-up.</summary>
    static void Call(Action action)
    {
        try { action(); }
        catch (Exception e) { EngineLog.LogError($"content server callback failed: {e}"); }
    }
}
