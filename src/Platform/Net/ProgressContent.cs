/*
 * Reports upload progress to its HttpOperation by writing the body slice by slice: the constructor
 * announces the total, and each finished write adds its count, which UploadProgress divides by
 * that total.
 */
using System.Net;
using System.Net.Http;

namespace Playroom.Platform.Net;

/// <summary>A raw request body sent in slices, so an upload can tell how far it has got.</summary>
internal sealed class ProgressContent : HttpContent
{
    const int Slice = 64 * 1024;
    readonly byte[] body;
    readonly HttpOperation operation;

    public ProgressContent(byte[] body, HttpOperation operation)
    {
        this.body = body;
        this.operation = operation;
        operation.SetToSend(body.Length);
        Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/octet-stream");
    }

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        await SerializeToStreamAsync(stream, context, CancellationToken.None).ConfigureAwait(false);

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        // A body of 150000 bytes goes out as 65536, 65536 and 18928; an empty one skips the loop,
        // and its announced total of 0 already reads as full progress.
        for (var offset = 0; offset < body.Length; offset += Slice)
        {
            var count = Math.Min(Slice, body.Length - offset);
            await stream.WriteAsync(body.AsMemory(offset, count), cancellationToken).ConfigureAwait(false);
            operation.AddSent(count);
        }
    }

    protected override bool TryComputeLength(out long length)
    {
        // Knowing the length up front lets HttpClient send a Content-Length header.
        length = body.Length;
        return true;
    }
}
