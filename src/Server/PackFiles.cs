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
        var bytes = await File.ReadAllBytesAsync(path, context.RequestAborted);
        if (name.EndsWith(ManifestSuffix, StringComparison.Ordinal))
        {
            if (faults.WrongManifestHash.Contains(name[..^ManifestSuffix.Length])) bytes = WithOtherHash(bytes);
            context.Response.ContentType = "text/plain; charset=utf-8";
            context.Response.ContentLength = bytes.Length;
            await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
            return;
        }

        context.Response.ContentType = "application/octet-stream";
        var send = faults.TruncatedPacks.Contains(name) ? bytes.AsMemory(0, bytes.Length / 2) : bytes.AsMemory();
        context.Response.ContentLength = send.Length;
        long dropAfter = faults.DropConnectionAfterBytes.TryGetValue(name, out var n) ? Math.Clamp(n, 0, send.Length) : -1;
        var limit = dropAfter >= 0 ? (int)dropAfter : send.Length;
        await WritePaced(context, send[..limit], faults.PackBytesPerSecond);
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

    static async Task WritePaced(HttpContext context, ReadOnlyMemory<byte> data, int bytesPerSecond)
    {
        if (bytesPerSecond <= 0)
        {
            await context.Response.Body.WriteAsync(data, context.RequestAborted);
            return;
        }
        // Ten slices a second keep the progress moving smoothly on the client.
        var slice = Math.Max(1, bytesPerSecond / 10);
        for (var offset = 0; offset < data.Length; offset += slice)
        {
            var count = Math.Min(slice, data.Length - offset);
            await context.Response.Body.WriteAsync(data.Slice(offset, count), context.RequestAborted);
            await context.Response.Body.FlushAsync(context.RequestAborted);
            await Task.Delay(100, context.RequestAborted);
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
