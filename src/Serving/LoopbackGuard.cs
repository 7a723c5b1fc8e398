using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Playroom.Serving;

/// <summary>
/// The first step of every request to a local server: a Host that is not a loopback name gets 400,
/// and a request sent by a page of another site (an Origin that is not loopback) gets 403, both with
/// the plain text "error" and before anything else reads the request.
/// </summary>
public static class LoopbackGuard
{
    public static IApplicationBuilder UseLoopbackGuard(this IApplicationBuilder app, Action<string> log) =>
        app.Use(async (context, next) =>
        {
            var request = context.Request;
            var host = request.Headers[HeaderNames.Host].ToString();
            if (!LoopbackNames.IsLoopbackHost(host))
            {
                log($"{request.Method} {request.Path}: refused: the host \"{Shorten(host)}\" is not this machine's loopback name");
                await Refuse(context, StatusCodes.Status400BadRequest);
                return;
            }
            var origins = request.Headers[HeaderNames.Origin];
            if (origins.Count > 0 && !origins.All(o => o is not null && LoopbackNames.IsLoopbackOrigin(o)))
            {
                log($"{request.Method} {request.Path}: refused: sent from the page of another site ({Shorten(origins.ToString())})");
                await Refuse(context, StatusCodes.Status403Forbidden);
                return;
            }
            await next(context);
        });

    static Task Refuse(HttpContext context, int status)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        return context.Response.WriteAsync("error", context.RequestAborted);
    }

    static string Shorten(string text) => text.Length <= 80 ? text : text[..80] + "...";
}
