using Playroom.Platform.Logging;
using Playroom.Platform.Net;
using Playroom.Platform.Routines;

namespace Playroom.Platform.Packs;

/// <summary>
/// One pack version on its way into the cache. The file arrives under the cache's incoming folder,
/// already flushed to the disk and with its MD5 taken on the way; the MD5 is checked against the
/// expected hash, and only a match is renamed into the version folder. A short, broken or
/// substituted file is deleted and reported. The check and the rename happen on the context that
/// was current when the download started (the main thread in the app, also for a download a
/// transfer thread starts on its behalf), after the file is on the disk, so a process that dies
/// before it leaves no version behind; they run as soon as that thread looks (<see cref="Poll"/>,
/// or a routine waiting on the download), and at the latest in the next pump.
/// </summary>
public sealed class PackDownload : IWait
{
    readonly TaskCompletionSource finished = new(TaskCreationOptions.RunContinuationsAsynchronously);
    HttpOperation? request;
    PackCache? cache;
    string packName = "";
    string temp = "";
    bool transferTaken;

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

    /// <summary>On the starting thread: finishes the download now if its transfer has ended. Returns <see cref="IsDone"/>.</summary>
    public bool Poll()
    {
        // A download started off the main thread may have had its transfer delivered before it
        // subscribed to the end; the check here picks that one up too.
        if (!IsDone && request is { } op && op.Poll()) OnTransferEnded(op);
        return IsDone;
    }

    internal void Start(PackCache target, IHttp http, string name)
    {
        try
        {
            if (target.IsCached(name, Hash))
            {
                Finish(true, "");
                return;
            }
            cache = target;
            packName = name;
            temp = target.NewIncomingPath();
            request = http.GetFile(Url, temp);
            request.Completed += OnTransferEnded;
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    void OnTransferEnded(HttpOperation op)
    {
        if (transferTaken) return;
        transferTaken = true;
        var reply = op.Result!;
        if (!reply.Succeeded)
        {
            TransferOutcome = reply.Outcome;
            PackCache.TryDeleteFile(temp);
            Finish(false, reply.Error);
            return;
        }
        if (reply.FileMd5 is { Length: 16 } digest) Verify(ContentHash.FromDigest(digest));
        else _ = HashFromDiskThenVerify();
    }

    /// <summary>For a transfer that brought no digest: read the file back off the main thread.</summary>
    async Task HashFromDiskThenVerify()
    {
        try
        {
            Verify(await Task.Run(() => ContentHash.OfFile(temp)));
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    void Verify(ContentHash actual)
    {
        try
        {
            if (actual != Hash)
            {
                PackCache.TryDeleteFile(temp);
                Finish(false, $"the pack's hash {actual} is not the published {Hash}");
                return;
            }
            cache!.Commit(temp, packName, Hash);
            Finish(true, "");
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    void Fail(Exception e)
    {
        if (e is not (IOException or UnauthorizedAccessException)) EngineLog.LogError($"pack download of {Url} failed: {e}");
        if (temp.Length > 0) PackCache.TryDeleteFile(temp);
        Finish(false, "the pack could not be stored: " + e.Message);
    }

    internal void Finish(bool ok, string error)
    {
        Succeeded = ok;
        Error = error;
        IsDone = true;
        finished.TrySetResult();
    }

    bool IWait.KeepWaiting() => !Poll();
}
