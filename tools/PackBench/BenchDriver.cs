/*
 * Runs a benchmark as a state machine advanced by Update, one step a frame. Awake starts the
 * provider, and Update idles until the init message has set initAt. Each run then times curl,
 * removes the cached pack and starts the app's download, whose callbacks record progress and the
 * result. While downloading is set, Update only collects frame times. After the last run it adds
 * the summary to Lines and quits.
 */
using System.Diagnostics;
using System.Globalization;
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;

namespace Playroom.PackBench;

/// <summary>
/// Starts the provider as the app does, times the start-up to "ABPInit", then times pairs of
/// downloads of the same pack: curl to a file, and the app's own download into its cache.
/// </summary>
public sealed class BenchDriver : Behaviour
{
    public static int Runs = 3;
    public static bool StartupOnly;
    public static string PackUrl = "";
    public static readonly List<string> Lines = new();

    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly List<double> curlMs = new();
    readonly List<double> appMs = new();
    readonly List<double> frameMs = new();
    /// <summary>
    /// Negative until the init message arrives; Update does nothing but keep frame times before
    /// that.
    /// </summary>
    double initAt = -1;
    double launchToInit;
    double started;
    double firstProgress;
    double fullProgress;
    double lastFrame;
    int run;
    bool downloading;
    int pause;

    static string Ms(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        // Subscribed before the provider is created, so a message sent during its creation is not
        // missed.
        MessageBroker.Subscribe(AssetBundleProvider.InitMessage, () =>
        {
            initAt = clock.Elapsed.TotalMilliseconds;
            launchToInit = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        });
        AssetBundleProvider.CreateKept();
    }

    protected override void Update()
    {
        var now = clock.Elapsed.TotalMilliseconds;
        if (downloading) frameMs.Add(now - lastFrame);
        lastFrame = now;
        if (initAt < 0 || downloading) return;
        if (run == 0 && pause == 0)
        {
            Lines.Add("startup to ABPInit: " + Ms(initAt) + " ms");
            // From the process's start: what the figure above leaves out (runtime, window, host).
            Lines.Add("launch to ABPInit: " + Ms(launchToInit) + " ms");
        }
        if (StartupOnly || run >= Runs)
        {
            // Start-up-only mode arrives here with no runs, and Summarise needs at least one ratio
            // to index.
            if (run > 0) Summarise();
            AppSettings.Quit();
            return;
        }
        // Lets some frames pass before a run: ten before the first, as pause starts at 0, and nine
        // before later ones, as it restarts at 1.
        if (pause++ < 10) return;
        pause = 1;
        curlMs.Add(Curl());
        var provider = AssetBundleProvider.instance!;
        // A cached pack would spare the app the download that is to be timed.
        if (provider.GetAssetBundleInfo(BenchServer.Kind, out var row)) provider.DeleteAssetBundleFromCache(row!);
        downloading = true;
        frameMs.Clear();
        firstProgress = fullProgress = -1;
        started = clock.Elapsed.TotalMilliseconds;
        // Curl blocked this frame, so the frame clock restarts here to keep that time out of the
        // worst frame.
        lastFrame = started;
        provider.DownloadAssetBundleAsync(BenchServer.Kind, OnResult, OnProgress);
    }

    void OnProgress(float fraction, BundleTypes kind)
    {
        var at = clock.Elapsed.TotalMilliseconds - started;
        if (fraction > 0 && firstProgress < 0) firstProgress = at;
        if (fraction >= 1 && fullProgress < 0) fullProgress = at;
    }

    void OnResult(bool ok, string message, Result result)
    {
        var took = clock.Elapsed.TotalMilliseconds - started;
        downloading = false;
        // A failed download still counts as a run and adds its time, which keeps curlMs and appMs
        // paired by index.
        run++;
        if (!ok) Lines.Add($"run {run}: download failed: {result} {message}");
        appMs.Add(took);
        var sorted = frameMs.OrderBy(v => v).ToArray();
        var worst = sorted.Length > 0 ? sorted[^1] : 0;
        // A ratio above 1 means the app was faster: curl 200 ms against app 250 ms gives 0.80.
        Lines.Add($"run {run}: curl {Ms(curlMs[^1])} ms, app {Ms(took)} ms (first progress {Ms(firstProgress)}, progress 1 at {Ms(fullProgress)}), " +
                  $"ratio {(curlMs[^1] / took).ToString("0.00", CultureInfo.InvariantCulture)}, frames {sorted.Length}, worst frame {Ms(worst)} ms");
    }

    void Summarise()
    {
        var ratios = curlMs.Zip(appMs, (c, a) => c / a).OrderBy(v => v).ToArray();
        // With an even number of runs this takes the upper of the two middle ratios: index 2 of 4.
        Lines.Add($"median ratio curl/app: {ratios[ratios.Length / 2].ToString("0.00", CultureInfo.InvariantCulture)} " +
                  $"(min {ratios[0].ToString("0.00", CultureInfo.InvariantCulture)}, max {ratios[^1].ToString("0.00", CultureInfo.InvariantCulture)})");
    }

    static double Curl()
    {
        var target = Path.Combine(Path.GetTempPath(), "packbench-curl-" + Environment.ProcessId);
        var watch = Stopwatch.StartNew();
        // The -f flag turns an HTTP error into a non-zero exit code, which is logged below. The
        // time includes starting the curl process.
        using var curl = Process.Start(new ProcessStartInfo("curl", ["-s", "-f", "-o", target, PackUrl]) { UseShellExecute = false })!;
        curl.WaitForExit();
        var took = watch.Elapsed.TotalMilliseconds;
        if (curl.ExitCode != 0) EngineLog.LogError("curl failed with " + curl.ExitCode);
        File.Delete(target);
        return took;
    }
}
