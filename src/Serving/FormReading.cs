using Microsoft.AspNetCore.Http;

namespace Playroom.Serving;

/// <summary>
/// Reads a request's form, or gives null when there is none or it cannot be read: too many fields, a
/// key or value over the limits, broken multipart, a body larger than allowed or cut short. Callers
/// answer null as any other bad request instead of failing with an empty 500.
/// </summary>
public static class FormReading
{
    public static async Task<IFormCollection?> ReadAsync(HttpContext context, Action<string> log)
    {
        if (!context.Request.HasFormContentType) return null;
        try
        {
            return await context.Request.ReadFormAsync(context.RequestAborted).ConfigureAwait(false);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or BadHttpRequestException or FormatException)
        {
            log($"{context.Request.Path}: unreadable form: {e.Message}");
            return null;
        }
    }
}
