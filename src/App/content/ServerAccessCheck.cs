/*
 * Runs a connectivity check as one routine on the owner, stopping at the first stage that fails.
 * Start hands the outcome to a callback, while CheckAsync wraps the same routine in a task and
 * reduces the outcome to a bool; they differ in the manifest timeout they pass. CheckInternet is
 * the first stage and can also be run alone.
 */
using System.Collections;
using Playroom.Platform.Logging;
using Playroom.Platform.Net;
using Playroom.Platform.Packs;

namespace Playroom.App.Content;

/// <summary>
/// Whether packs can be fetched: the internet probe, then, when asked, a reference from the content
/// server and its manifest. Every check ends in one <see cref="InternetConnection"/>.
/// </summary>
internal sealed class ServerAccessCheck(AssetBundleProvider owner)
{
    static IHttp Http => HttpService.Current;
    static bool Debug => ContentSettings.DevelopmentBuild;

    public void Start(Action<InternetConnection>? result, bool alsoCheckServerConnection) =>
        owner.StartRoutine(CheckServerAccess(result, alsoCheckServerConnection, AssetBundleProvider.ServerManifestTimeout));

    public async Task<bool> CheckAsync(bool alsoCheckServerConnection)
    {
        // Completes on the reply itself: no poll adds its period to every check.
        var outcome = new TaskCompletionSource<InternetConnection>(TaskCreationOptions.RunContinuationsAsynchronously);
        owner.StartRoutine(CheckServerAccess(r => outcome.TrySetResult(r), alsoCheckServerConnection, AssetBundleProvider.PolledManifestTimeout));
        return await outcome.Task == InternetConnection.OK;
    }

    public IEnumerator CheckInternet(Action<bool>? result)
    {
        var probe = Http.Get(ContentSettings.ProbeUrl, AssetBundleProvider.ProbeTimeout);
        yield return probe;
        var ok = probe.Result!.Succeeded;
        // A throwing callback is caught here, so the routine still ends normally for a caller that
        // yields on it.
        try { result?.Invoke(ok); }
        catch (Exception e) { EngineLog.LogError($"internet probe callback failed: {e}"); }
    }

    IEnumerator CheckServerAccess(Action<InternetConnection>? result, bool alsoCheckServer, TimeSpan manifestTimeout)
    {
        void Report(InternetConnection r)
        {
            try { result?.Invoke(r); }
            catch (Exception e) { EngineLog.LogError($"connectivity callback failed: {e}"); }
        }

        // Stays false unless the probe's callback sets it, which happens before the yield below
        // returns.
        var internet = false;
        yield return CheckInternet(ok => internet = ok);
        if (!internet)
        {
            Report(InternetConnection.NoInternet);
            yield break;
        }
        if (!alsoCheckServer)
        {
            Report(InternetConnection.OK);
            yield break;
        }
        ReferenceReply? reply = null;
        yield return PhpProvider.RequestReference(BundleTypes.Globes, owner.runtimePlatform, Debug, r => reply = r);
        // Null and failed replies end alike: a server answering "update app" gives Success false,
        // so NoServerConnection, although the server was reached.
        if (reply is not { Success: true })
        {
            Report(InternetConnection.NoServerConnection);
            yield break;
        }
        var manifest = Http.Get(reply.Url + PackManifest.Suffix, manifestTimeout);
        yield return manifest;
        // Only the fetch counts; the manifest's text is not parsed, so an unreadable one still
        // reports OK.
        Report(manifest.Result!.Succeeded ? InternetConnection.OK : InternetConnection.NoServerConnection);
    }
}
