using System.Text;

namespace Playroom.Platform.Net;

/// <summary>
/// The end of one request. <see cref="Error"/> is empty on success and a short text otherwise;
/// the body is kept for error statuses too, since some servers explain themselves there.
/// </summary>
public sealed class HttpResult
{
    string? text;

    public HttpResult(HttpOutcome outcome, int statusCode, string error, byte[] bytes, string? filePath = null)
    {
        Outcome = outcome;
        StatusCode = statusCode;
        Error = error;
        Bytes = bytes;
        FilePath = filePath;
    }

    public HttpOutcome Outcome { get; }
    public bool Succeeded => Outcome == HttpOutcome.Success;
    /// <summary>The HTTP status, or 0 when no reply came.</summary>
    public int StatusCode { get; }
    public string Error { get; }
    /// <summary>The reply body; empty for a download to a file.</summary>
    public byte[] Bytes { get; }
    /// <summary>The reply as UTF-8 text.</summary>
    public string Text => text ??= Encoding.UTF8.GetString(Bytes);
    /// <summary>Where a download to a file put the body; null otherwise or when nothing was kept.</summary>
    public string? FilePath { get; }
    /// <summary>The MD5 digest of what a download to a file wrote, taken while it was written; null otherwise.</summary>
    public byte[]? FileMd5 { get; init; }

    public static HttpResult Failure(HttpOutcome outcome, string error, int statusCode = 0) =>
        new(outcome, statusCode, error, Array.Empty<byte>());
}
