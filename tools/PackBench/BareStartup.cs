using System.Diagnostics;
using System.Globalization;

namespace Playroom.PackBench;

/// <summary>
/// The floor for the content start-up: a plain HTTP client, made cold in a fresh process, sends the
/// start-up's 30 requests one after another (the 29 size requests with the app's own fields, then
/// the validity list) and nothing else: no engine, no scene, no frames, no store.
/// </summary>
public static class BareStartup
{
    public static IEnumerable<string> Run(string server, IReadOnlyList<int> kinds, string appVersion, string platform)
    {
        var fromLaunch = DateTime.Now - Process.GetCurrentProcess().StartTime;
        var watch = Stopwatch.StartNew();
        using var client = new HttpClient();
        var script = server.TrimEnd('/') + Playroom.App.Content.ContentSettings.ScriptPath;
        var replies = new List<double>();
        void Post(params (string, string)[] fields)
        {
            var started = watch.Elapsed.TotalMilliseconds;
            using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2)));
            using var reply = client.PostAsync(script, content).GetAwaiter().GetResult();
            reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
            replies.Add(watch.Elapsed.TotalMilliseconds - started);
        }
        foreach (var kind in kinds)
            Post(("submit", "GetAssetBundelSize"), ("bundleType", kind.ToString(CultureInfo.InvariantCulture)), ("appVersion", appVersion), ("platform", platform));
        Post(("submit", "GetAllAppBundle"));
        var total = watch.Elapsed.TotalMilliseconds;
        // A reply on the warm connection: what one request costs once the client is up.
        var warm = replies.Skip(1).Order().ElementAt((replies.Count - 1) / 2);
        yield return $"bare start-up, {replies.Count} requests: {Ms(total)} ms (first reply {Ms(replies[0])} ms, the others median {Ms(warm)} ms)";
        yield return $"bare launch to last reply: {Ms(fromLaunch.TotalMilliseconds + total)} ms";
    }

    static string Ms(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);
}
