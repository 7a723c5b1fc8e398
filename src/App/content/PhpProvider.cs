using System.Collections;
using System.Globalization;
using Playroom.Platform.Logging;
using Playroom.Platform.Net;

namespace Playroom.App.Content;

/// <summary>
/// The client of the content server's one script. Every operation is a frame-stepped routine that
/// sends one request and hands the parsed reply to its callback, once, on the main thread; nothing
/// is retried. A request that fails in transport reports the request's error text.
/// </summary>
public static class PhpProvider
{
    /// <summary>How long a pack reference may take (<see cref="ContentSettings.ReferenceTimeout"/>).</summary>
    public static TimeSpan ReferenceTimeout => ContentSettings.ReferenceTimeout;

    /// <summary>The URL of the server script every operation goes to.</summary>
    public static string connectionString => ContentSettings.ServerAddress + ContentSettings.ScriptPath;

    static IHttp Http => HttpService.Current;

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

    // ---- the request cycle ----

    /// <summary>An operation's form: "submit" first, then its fields in the order given.</summary>
    public static List<KeyValuePair<string, string>> Form(string submit, params (string Name, string Value)[] fields)
    {
        var form = new List<KeyValuePair<string, string>> { new("submit", submit) };
        foreach (var (name, value) in fields) form.Add(new(name, value));
        return form;
    }

    /// <summary>A kind as the forms carry it: its id in decimal.</summary>
    public static string Id(BundleTypes kind) => ((int)kind).ToString(CultureInfo.InvariantCulture);

    /// <summary>Runs a callback of an operation: one that throws is logged and must not end the routine before the caller's own clean-up.</summary>
    public static void Call(Action action)
    {
        try { action(); }
        catch (Exception e) { EngineLog.LogError($"content server callback failed: {e}"); }
    }
}
