using Playroom.Platform.Logging;
using Playroom.Platform.Net;
using Playroom.Platform.Routines;

namespace Playroom.Platform.Packs;

/// <summary>
/// One pack version on its way into the cache. The file arrives under the cache's incoming folder,
/// its MD5 is checked against the expected hash, and only a match is renamed into the version
/// folder; a short, broken or substituted file is deleted and reported. The rename happens on the
/// thread that started the download, so a process that dies before it leaves no version behind.
/// </summary>
public sealed class PackDownload : IWait
{
    readonly TaskCompletionSource finished = new(TaskCreationOptions.RunContinuationsAsynchronously);
    HttpOperation? request;

    internal PackDownload(string url, ContentHash hash)
    {
        Url = url;
        Hash = hash;
    }

    public string Url { get; }
    public ContentHash Hash { get; }
    public bool IsDone { get; private set; }
    public bool Succeeded { get; private set; }
    /// <summary>Empty on success; why the version is not in the cache otherwise.</summary>
    public string Error { get; private set; } = "";
    /// <summary>The outcome of the transfer, or null when it never started or succeeded.</summary>
    public HttpOutcome? TransferOutcome { get; private set; }
    public Task Task => finished.Task;

    public float Progress => IsDone ? 1f : request?.DownloadProgress ?? 0f;

    public void Abort() => request?.Abort();

    internal async Task Run(PackCache cache, IHttp http, string packName)
    {
        try
        {
            if (cache.IsCached(packName, Hash))
            {
                Finish(true, "");
                return;
            }
            var temp = cache.NewIncomingPath();
            request = http.GetFile(Url, temp);
            var reply = await request.Task;
            if (!reply.Succeeded)
            {
                TransferOutcome = reply.Outcome;
                PackCache.TryDeleteFile(temp);
                Finish(false, reply.Error);
                return;
            }
            var actual = reply.FileMd5 is { Length: 16 } digest
                ? ContentHash.FromDigest(digest)
                : await Task.Run(() => ContentHash.OfFile(temp));
            if (actual != Hash)
            {
                PackCache.TryDeleteFile(temp);
                Finish(false, $"the pack's hash {actual} is not the published {Hash}");
                return;
            }
            cache.Commit(temp, packName, Hash);
            Finish(true, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Finish(false, "the pack could not be stored: " + e.Message);
        }
        catch (Exception e)
        {
            EngineLog.LogError($"pack download of {Url} failed: {e}");
            Finish(false, "the pack could not be stored: " + e.Message);
        }
    }

    internal void Finish(bool ok, string error)
    {
        Succeeded = ok;
        Error = error;
        IsDone = true;
        finished.TrySetResult();
    }

    bool IWait.KeepWaiting() => !IsDone;
}
