using System.Net.Http;
using System.Net.Http.Headers;

namespace Playroom.Platform.Net;

/// <summary>
/// <see cref="IHttp"/> over one shared <see cref="HttpClient"/>. Transfers run on pool threads and
/// hand their result back through the caller's synchronisation context.
/// A reply kept in memory (every one but <see cref="GetFile"/>'s) may be at most
/// <see cref="MaxReplyBytes"/> long, so a server that never stops talking cannot fill the memory.
/// A download to a file has no limit on its whole length, which a slow but steady line would always
/// exceed: it must connect within the connect time-out and its reply must start within the request's
/// time-out, and then it may take as long as it needs while no <see cref="IdleTimeout"/> passes
/// without a byte.
/// </summary>
public sealed class HttpClientHttp : IHttp, IDisposable
{
    /// <summary>How long a request without a time-out of its own may take before the transport gives up.</summary>
    public static readonly TimeSpan DefaultTransportTimeout = TimeSpan.FromSeconds(100);
    public static readonly TimeSpan DefaultConnectTimeout = TimeSpan.FromSeconds(15);
    public static readonly TimeSpan DefaultIdleTimeout = TimeSpan.FromSeconds(30);
    /// <summary>Far above any text the content server sends (manifests, references, lists of a few kB).</summary>
    public const int DefaultMaxReplyBytes = 1024 * 1024;

    const int BufferSize = 81920;
    readonly HttpClient client;
    readonly TimeSpan transportTimeout;

    public HttpClientHttp(TimeSpan? transportTimeout = null, TimeSpan? connectTimeout = null, TimeSpan? idleTimeout = null,
        int maxReplyBytes = DefaultMaxReplyBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxReplyBytes, 1);
        this.transportTimeout = transportTimeout ?? DefaultTransportTimeout;
        IdleTimeout = idleTimeout ?? DefaultIdleTimeout;
        MaxReplyBytes = maxReplyBytes;
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = connectTimeout ?? DefaultConnectTimeout,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
        };
        // Each request sets its own limit; the client's would cut a long pack download short.
        client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>How long a download to a file may go without a byte once its reply has started.</summary>
    public TimeSpan IdleTimeout { get; }

    /// <summary>The longest reply kept in memory; a longer one fails with <see cref="HttpErrorText.TooLarge"/>.</summary>
    public int MaxReplyBytes { get; }

    public HttpOperation PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan? timeout = null)
    {
        ArgumentNullException.ThrowIfNull(fields);
        return Start(url, timeout, null, _ => new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new FormUrlEncodedContent(fields),
        });
    }

    public HttpOperation PostMultipart(string url, IReadOnlyList<KeyValuePair<string, string>> fields, HttpFilePart file, TimeSpan? timeout = null)
    {
        ArgumentNullException.ThrowIfNull(fields);
        ArgumentNullException.ThrowIfNull(file);
        return Start(url, timeout, null, _ =>
        {
            var form = new MultipartFormDataContent();
            foreach (var field in fields) form.Add(new StringContent(field.Value), field.Key);
            var part = new ByteArrayContent(file.Bytes);
            part.Headers.ContentType = MediaTypeHeaderValue.Parse(file.ContentType);
            form.Add(part, file.FieldName, file.FileName);
            return new HttpRequestMessage(HttpMethod.Post, url) { Content = form };
        });
    }

    public HttpOperation Put(string url, byte[] body, IReadOnlyList<KeyValuePair<string, string>>? headers = null, TimeSpan? timeout = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        return Start(url, timeout, null, op =>
        {
            var request = new HttpRequestMessage(HttpMethod.Put, url) { Content = new ProgressContent(body, op) };
            if (headers is not null)
                foreach (var header in headers) request.Headers.TryAddWithoutValidation(header.Key, header.Value);
            return request;
        });
    }

    public HttpOperation Get(string url, TimeSpan? timeout = null) =>
        Start(url, timeout, null, _ => new HttpRequestMessage(HttpMethod.Get, url));

    public HttpOperation GetFile(string url, string filePath, TimeSpan? timeout = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        return Start(url, timeout, Path.GetFullPath(filePath), _ => new HttpRequestMessage(HttpMethod.Get, url));
    }

    HttpOperation Start(string url, TimeSpan? timeout, string? filePath, Func<HttpOperation, HttpRequestMessage> makeRequest)
    {
        var op = new HttpOperation(url);
        var limit = timeout ?? transportTimeout;
        // The request is made on the pool thread too, so even a malformed address ends as a result.
        _ = Task.Run(() => RunAsync(op, makeRequest, limit, filePath));
        return op;
    }

    async Task RunAsync(HttpOperation op, Func<HttpOperation, HttpRequestMessage> makeRequest, TimeSpan limit, string? filePath)
    {
        HttpResult result;
        using var timer = new CancellationTokenSource();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, op.AbortToken);
        try
        {
            timer.CancelAfter(limit);
            using var request = makeRequest(op);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            var total = response.Content.Headers.ContentLength;
            op.SetExpected(total);
            var ok = HttpErrorText.IsStatusOk(response.StatusCode);
            var status = (int)response.StatusCode;
            var error = ok ? "" : HttpErrorText.ForStatus(status, response.ReasonPhrase);
            await using var body = await response.Content.ReadAsStreamAsync(linked.Token).ConfigureAwait(false);
            if (filePath is not null && ok)
            {
                var idle = new IdleTimer(timer, IdleTimeout);
                var (written, md5) = await CopyToFileAsync(body, filePath, total, op, idle, linked.Token).ConfigureAwait(false);
                result = total is long announced && written != announced
                    ? Fail(HttpResult.Failure(HttpOutcome.DataProcessingError, HttpErrorText.ShortReply, status), filePath)
                    : new HttpResult(HttpOutcome.Success, status, "", Array.Empty<byte>(), filePath) { FileMd5 = md5 };
            }
            else if (total > MaxReplyBytes)
            {
                result = TooLarge(status);
            }
            else
            {
                var bytes = await ReadAllAsync(body, op, MaxReplyBytes, linked.Token).ConfigureAwait(false);
                if (bytes is null)
                    result = TooLarge(status);
                else if (total is long announced && bytes.Length != announced)
                    result = HttpResult.Failure(HttpOutcome.DataProcessingError, HttpErrorText.ShortReply, status);
                else
                    result = new HttpResult(ok ? HttpOutcome.Success : HttpOutcome.ProtocolError, status, error, bytes);
            }
        }
        catch (OperationCanceledException) when (op.AbortToken.IsCancellationRequested)
        {
            result = Fail(HttpResult.Failure(HttpOutcome.Aborted, HttpErrorText.Aborted), filePath);
        }
        catch (OperationCanceledException)
        {
            result = Fail(HttpResult.Failure(HttpOutcome.ConnectionError, HttpErrorText.Timeout), filePath);
        }
        catch (Exception e)
        {
            var (outcome, text) = HttpErrorText.ForException(e);
            result = Fail(HttpResult.Failure(outcome, text), filePath);
        }
        op.Finish(result);
    }

    static HttpResult Fail(HttpResult failure, string? filePath)
    {
        if (filePath is not null)
        {
            try { File.Delete(filePath); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return failure;
    }

    HttpResult TooLarge(int status) =>
        HttpResult.Failure(HttpOutcome.DataProcessingError, $"{HttpErrorText.TooLarge} of {MaxReplyBytes} bytes", status);

    /// <summary>The whole body, or null as soon as it grows past <paramref name="limit"/>.</summary>
    static async Task<byte[]?> ReadAllAsync(Stream body, HttpOperation op, int limit, CancellationToken token)
    {
        using var memory = new MemoryStream();
        var buffer = new byte[BufferSize];
        int n;
        while ((n = await body.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (memory.Length + n > limit) return null;
            memory.Write(buffer, 0, n);
            op.AddReceived(n);
        }
        return memory.ToArray();
    }

    static async Task<(long written, byte[] md5)> CopyToFileAsync(Stream body, string filePath, long? length, HttpOperation op, IdleTimer idle, CancellationToken token)
    {
        // The digest is taken as the bytes go by, so a caller that checks it (the pack cache) does
        // not have to read the whole file back from disk after the transfer.
        using var sink = new FileSink(filePath, length);
        var eof = false;
        while (!eof)
        {
            var buffer = FileSink.RentChunk();
            var filled = 0;
            try
            {
                while (filled < FileSink.ChunkSize)
                {
                    idle.Arm();
                    var n = await body.ReadAsync(buffer.AsMemory(filled, FileSink.ChunkSize - filled), token).ConfigureAwait(false);
                    idle.Disarm();
                    if (n == 0) { eof = true; break; }
                    filled += n;
                    op.AddReceived(n);
                }
            }
            catch
            {
                FileSink.ReturnChunk(buffer);
                throw;
            }
            if (filled == 0) FileSink.ReturnChunk(buffer);
            else await sink.AddAsync(buffer, filled, token).ConfigureAwait(false);
        }
        return await sink.CompleteAsync().ConfigureAwait(false);
    }

    public void Dispose() => client.Dispose();
}
