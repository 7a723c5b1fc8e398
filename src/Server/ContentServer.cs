/*
 * Wires the catalogue, the pack files and the script operations into one web application and
 * starts it. A request passes the loopback guard, then the step that logs and delays it, then its
 * endpoint. POST replies come from ScriptOperations, while uploads and downloads go to PackFiles.
 * The returned object carries the running application with the parts it uses.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Playroom.Serving;

namespace Playroom.Server;

/// <summary>
/// The local content server: form POSTs to one script path with plain-text replies, packs and their
/// manifests by GET under the packs path, and a publisher's uploads by PUT to the script path.
/// Listens on 127.0.0.1 only.
/// </summary>
public static class ContentServer
{
    public static async Task<RunningContentServer> StartAsync(ContentServerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        // Checked before anything is created on disk. The trailing slash matters because the pack
        // route is made by appending "{name}" directly.
        if (!options.PacksPath.EndsWith('/') || !options.PacksPath.StartsWith('/') || !options.ScriptPath.StartsWith('/'))
            throw new ArgumentException("the script and packs paths must start with '/', and the packs path end with one");
        Directory.CreateDirectory(options.DataFolder);
        var catalogue = new Catalogue(options.DatabasePath);
        var files = new PackFiles(options);
        var operations = new ScriptOperations(catalogue, options);

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = options.DataFolder });
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, options.Port);
            // The limit for ordinary requests, 1 MiB. PackFiles.Store raises it for a single
            // upload once the publisher has been accepted.
            k.Limits.MaxRequestBodySize = 1024 * 1024;
        });
        var app = builder.Build();
        var requests = new RequestLog();
        Action<string> log = options.LogRequests ? line => Console.Error.WriteLine("content server: " + line) : _ => { };

        app.UseLoopbackGuard(log);
        app.Use(async (context, next) =>
        {
            if (options.LogRequests) Console.WriteLine($"{context.Request.Method} {context.Request.Path}");
            // POSTs share one path, so they are recorded in their own handler by operation
            // instead.
            if (!HttpMethods.IsPost(context.Request.Method)) requests.Add(context.Request.Method + " " + context.Request.Path);
            var latency = options.Faults.ReplyLatency;
            if (latency > TimeSpan.Zero) await Task.Delay(latency, context.RequestAborted);
            await next(context);
        });

        app.MapGet("/", (HttpContext context) => WriteText(context, "content server"));

        app.MapPost(options.ScriptPath, async (HttpContext context) =>
        {
            // Stands as the reply when the form cannot be read.
            var reply = "error";
            if (await FormReading.ReadAsync(context, log) is { } form)
            {
                var fields = form.ToDictionary(f => f.Key, f => f.Value.ToString(), StringComparer.Ordinal);
                var fromLoopback = context.Connection.RemoteIpAddress is { } ip && IPAddress.IsLoopback(ip);
                // Recorded as the operation, followed by a space and the kind when one was sent.
                requests.Add(fields.GetValueOrDefault("submit", "") + (fields.TryGetValue("bundleType", out var kind) ? " " + kind : ""));
                reply = operations.Reply(fields, fromLoopback);
            }
            await WriteText(context, reply);
        });

        app.MapPut(options.ScriptPath, async (HttpContext context) => await WriteText(context, await files.Store(context, operations)));

        app.MapGet(options.PacksPath + "{name}", (HttpContext context, string name) => files.Serve(context, name));

        await app.StartAsync().ConfigureAwait(false);
        // Read only after the start: with port 0 the real port is not known earlier.
        var url = app.Urls.First().TrimEnd('/');
        return new RunningContentServer(app, url, options, catalogue, files, requests);
    }

    static Task WriteText(HttpContext context, string text)
    {
        context.Response.ContentType = "text/plain; charset=utf-8";
        return context.Response.WriteAsync(text, context.RequestAborted);
    }
}
