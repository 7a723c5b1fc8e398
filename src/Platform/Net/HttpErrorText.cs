/*
 * Turns statuses and transport exceptions into the outcome and short text that HttpClientHttp puts
 * in a failed HttpResult. A reply's status is judged by IsStatusOk and worded by ForStatus; an
 * exception goes to ForException, which looks for a socket error before testing the outer type.
 * HttpClientHttp catches cancellations earlier and assigns Timeout and Aborted itself.
 */
using System.Net;
using System.Net.Http;
using System.Net.Sockets;

namespace Playroom.Platform.Net;

/// <summary>The short texts failed requests report. Callers show or compare them, so they stay fixed.</summary>
public static class HttpErrorText
{
    public const string Timeout = "Request timeout";
    public const string Aborted = "Request aborted";
    public const string CannotConnect = "Cannot connect to destination host";
    public const string CannotResolve = "Cannot resolve destination host";
    public const string ConnectionDropped = "Connection dropped during transfer";
    public const string ShortReply = "Reply shorter than announced";
    /// <summary>
    /// HttpClientHttp appends the size, as in "Reply larger than the limit of 1048576 bytes", so
    /// match this as a prefix, not by equality.
    /// </summary>
    public const string TooLarge = "Reply larger than the limit";

    public static string ForStatus(int status, string? reason) =>
        string.IsNullOrEmpty(reason) ? $"HTTP error {status}" : $"HTTP error {status} {reason}";

    /// <summary>Sorts a transport exception into an outcome and its text.</summary>
    public static (HttpOutcome Outcome, string Text) ForException(Exception e)
    {
        // HttpClient wraps socket errors, so the chain is searched from the outside in and the
        // first SocketException decides: an HttpRequestException around HostNotFound gives
        // ConnectionError with CannotResolve.
        for (var inner = e; inner is not null; inner = inner.InnerException)
        {
            if (inner is SocketException socket)
            {
                return socket.SocketErrorCode switch
                {
                    SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain => (HttpOutcome.ConnectionError, CannotResolve),
                    SocketError.ConnectionReset or SocketError.ConnectionAborted or SocketError.Shutdown => (HttpOutcome.DataProcessingError, ConnectionDropped),
                    _ => (HttpOutcome.ConnectionError, CannotConnect),
                };
            }
        }

        // HttpIOException derives from IOException, so it must be tested before the plain
        // IOException below, or ResponseEnded would lose its fixed text.
        if (e is HttpIOException io)
        {
            return io.HttpRequestError == HttpRequestError.ResponseEnded
                ? (HttpOutcome.DataProcessingError, ConnectionDropped)
                : (HttpOutcome.DataProcessingError, ConnectionDropped + ": " + io.Message);
        }

        if (e is HttpRequestException request)
        {
            return request.HttpRequestError switch
            {
                HttpRequestError.NameResolutionError => (HttpOutcome.ConnectionError, CannotResolve),
                HttpRequestError.ConnectionError => (HttpOutcome.ConnectionError, CannotConnect),
                HttpRequestError.ResponseEnded => (HttpOutcome.DataProcessingError, ConnectionDropped),
                _ => (HttpOutcome.ConnectionError, "Request failed: " + request.Message),
            };
        }

        if (e is IOException) return (HttpOutcome.DataProcessingError, ConnectionDropped + ": " + e.Message);
        if (e is UnauthorizedAccessException) return (HttpOutcome.DataProcessingError, "Cannot write the reply: " + e.Message);
        if (e is UriFormatException or InvalidOperationException or NotSupportedException or ArgumentException)
            return (HttpOutcome.ConnectionError, "Malformed request: " + e.Message);
        return (HttpOutcome.ConnectionError, "Request failed: " + e.Message);
    }

    /// <summary>
    /// A redirect status still left after the handler's automatic following, such as 304, counts as
    /// an error here.
    /// </summary>
    internal static bool IsStatusOk(HttpStatusCode code) => (int)code is >= 200 and < 300;
}
