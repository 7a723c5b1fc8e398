namespace Playroom.Platform.Net;

/// <summary>
/// The requests the app makes. Each call starts one request and returns at once; the operation
/// reports progress while it runs and finishes on the thread that started it (the main thread in
/// the app). A null time-out means the transport's own limit. Replies kept in memory have a size
/// limit far above what the app's peers send; a longer one fails.
/// </summary>
public interface IHttp
{
    /// <summary>A POST of a URL-encoded form; fields keep their order.</summary>
    HttpOperation PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan? timeout = null);

    /// <summary>A POST of a multipart form with one file after the fields.</summary>
    HttpOperation PostMultipart(string url, IReadOnlyList<KeyValuePair<string, string>> fields, HttpFilePart file, TimeSpan? timeout = null);

    /// <summary>A PUT of a raw body, with upload progress; headers are added as given.</summary>
    HttpOperation Put(string url, byte[] body, IReadOnlyList<KeyValuePair<string, string>>? headers = null, TimeSpan? timeout = null);

    /// <summary>A GET whose body is kept in memory (read it as bytes or text).</summary>
    HttpOperation Get(string url, TimeSpan? timeout = null);

    /// <summary>
    /// A GET whose body is written to <paramref name="filePath"/> as it arrives. A request that
    /// fails leaves no file behind. The time-out covers the wait for the reply to start; the body may
    /// then take as long as it needs, as long as bytes keep coming (the transport's idle limit).
    /// </summary>
    HttpOperation GetFile(string url, string filePath, TimeSpan? timeout = null);
}
