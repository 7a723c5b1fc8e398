using Microsoft.AspNetCore.Http;

namespace Playroom.Server;

/// <summary>
/// The published files: packs and their ".manifest" texts served by GET, and new ones stored from a
/// publisher's upload. A file name from a request is used only when it is a plain name.
/// </summary>
public sealed class PackFiles
{
    public const string TokenHeader = "X-Publisher-Token";
    public const string ManifestSuffix = ".manifest";
    const int HeaderBytes = UploadName.MaxBytes;
    const int HashLine = 5;

    readonly ContentServerOptions options;

    public PackFiles(ContentServerOptions options)
    {
        this.options = options;
        Directory.CreateDirectory(options.FilesFolder);
        foreach (var leftover in Directory.EnumerateFiles(options.FilesFolder, "*.uploading")) File.Delete(leftover);
    }

    public string PathOf(string name) => Path.Combine(options.FilesFolder, name);

    public async Task Serve(HttpContext context, string name)
    {
        var path = PathOf(name);
        if (!UploadName.IsSafe(name) || !File.Exists(path))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        var faults = options.Faults;
        if (name.EndsWith(ManifestSuffix, StringComparison.Ordinal))
        {
            var bytes = await File.ReadAllBytesAsync(path, context.RequestAborted);
            if (faults.WrongManifestHash.Contains(name[..^ManifestSuffix.Length])) bytes = WithOtherHash(bytes);
            context.Response.ContentType = "text/plain; charset=utf-8";
            context.Response.ContentLength = bytes.Length;
            await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
            return;
        }

        // A pack is streamed from the file: reading it whole first would hold back the first byte
        // by as long as the disk takes, and keep a copy of every pack in flight in memory.
        await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan | FileOptions.Asynchronous);
        context.Response.ContentType = "application/octet-stream";
        var length = faults.TruncatedPacks.Contains(name) ? file.Length / 2 : file.Length;
        context.Response.ContentLength = length;
        long dropAfter = faults.DropConnectionAfterBytes.TryGetValue(name, out var n) ? Math.Clamp(n, 0, length) : -1;
        await SendPaced(context, file, dropAfter >= 0 ? dropAfter : length, faults.PackBytesPerSecond);
        if (dropAfter >= 0)
        {
            await context.Response.Body.FlushAsync(context.RequestAborted);
            context.Abort();
        }
    }

    const int RefusedBodyLimit = 1024 * 1024;

    static async Task Drain(HttpContext context, int limit)
    {
        var buffer = new byte[16 * 1024];
        var total = 0;
        try
        {
            int n;
            while (total < limit && (n = await context.Request.Body.ReadAsync(buffer, context.RequestAborted)) > 0) total += n;
        }
        catch (Exception e) when (e is IOException or BadHttpRequestException or OperationCanceledException)
        {
        }
    }

    const int SendChunk = 1024 * 1024;

    /// <summary>Sends the first <paramref name="count"/> bytes of the file, at most <paramref name="bytesPerSecond"/> when that is set.</summary>
    static async Task SendPaced(HttpContext context, FileStream file, long count, int bytesPerSecond)
    {
        // Ten slices a second keep the progress moving smoothly on the client.
        var slice = bytesPerSecond > 0 ? Math.Max(1, bytesPerSecond / 10) : SendChunk;
        var buffer = new byte[Math.Min(slice, SendChunk)];
        var body = context.Response.Body;
        var token = context.RequestAborted;
        var sent = 0L;
        while (sent < count)
        {
            var wanted = (int)Math.Min(slice, count - sent);
            for (var inSlice = 0; inSlice < wanted;)
            {
                var read = await file.ReadAsync(buffer.AsMemory(0, Math.Min(buffer.Length, wanted - inSlice)), token);
                if (read == 0) return; // the file shrank under us: the client sees a short reply
                await body.WriteAsync(buffer.AsMemory(0, read), token);
                inSlice += read;
            }
            sent += wanted;
            if (bytesPerSecond > 0)
            {
                await body.FlushAsync(token);
                await Task.Delay(100, token);
            }
        }
    }

    /// <summary>The manifest with its hash line naming a hash the file does not have.</summary>
    static byte[] WithOtherHash(byte[] manifest)
    {
        var lines = System.Text.Encoding.UTF8.GetString(manifest).Split('\n');
        if (lines.Length > HashLine)
        {
            var zeros = new string('0', 32);
            lines[HashLine] = lines[HashLine].Contains(zeros, StringComparison.Ordinal) ? "Hash: " + new string('f', 32) : "Hash: " + zeros;
        }
        return System.Text.Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }

    /// <summary>
    /// Stores an upload: a 64-byte header holding the file name, then the file. The file is written
    /// beside its final place and renamed in only once it is complete. Replies "0" or "error".
    /// </summary>
    public async Task<string> Store(HttpContext context, ScriptOperations operations)
    {
        var fromLoopback = context.Connection.RemoteIpAddress is { } ip && System.Net.IPAddress.IsLoopback(ip);
        if (!operations.MayPublish(context.Request.Headers[TokenHeader].ToString(), fromLoopback))
        {
            // Read what a small refused upload sent, so the client gets the reply rather than a reset.
            await Drain(context, RefusedBodyLimit);
            return "error";
        }
        if (context.Request.ContentLength is long announced && announced > options.MaxUploadBytes) return "error";
        var sizeLimit = context.Features.Get<Microsoft.AspNetCore.Http.Features.IHttpMaxRequestBodySizeFeature>();
        if (sizeLimit is { IsReadOnly: false }) sizeLimit.MaxRequestBodySize = options.MaxUploadBytes + HeaderBytes;

        var body = context.Request.Body;
        var header = new byte[HeaderBytes];
        try
        {
            await body.ReadExactlyAsync(header, context.RequestAborted);
        }
        catch (EndOfStreamException)
        {
            return "error";
        }
        var name = UploadName.FromHeader(header);
        if (name is null)
        {
            await Drain(context, RefusedBodyLimit);
            return "error";
        }

        var temp = PathOf(Guid.NewGuid().ToString("N") + ".uploading");
        try
        {
            await using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 81920, useAsync: true))
            {
                await body.CopyToAsync(file, context.RequestAborted);
                await file.FlushAsync(context.RequestAborted);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, PathOf(name), overwrite: true);
            return "0";
        }
        catch (Exception e) when (e is IOException or BadHttpRequestException or OperationCanceledException)
        {
            try { File.Delete(temp); } catch (IOException) { }
            return "error";
        }
    }
}
