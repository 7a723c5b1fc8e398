using System.Collections.Concurrent;
using System.Security.Cryptography;
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.PackBuilder;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Packs;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Storage;
using Playroom.Server;

namespace Playroom.App.Tests.Content.Fixtures;

/// <summary>
/// A headless app with the real content server in this process: packs are published straight into
/// the server's folder and catalogue, the provider starts as the app starts it, and the log and the
/// screens the queue shows are recorded.
/// </summary>
public abstract class ContentTest : IDisposable
{
    protected const string AppVersion = "1.0.0";
    protected const string Platform = "desktop";

    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "playroom-content-" + Guid.NewGuid().ToString("N"));
    readonly string serverFolder = Path.Combine(Path.GetTempPath(), "playroom-server-" + Guid.NewGuid().ToString("N"));
    readonly ConcurrentQueue<(LogLevel Level, string Text)> log = new();
    int abpInit;

    protected ContentTest()
    {
        EngineLog.EchoToConsole = false;
        EngineLog.Written += OnLog;
        Directory.CreateDirectory(Path.Combine(dataFolder, "shipped"));
        Server = Task.Run(() => ContentServer.StartAsync(new ContentServerOptions { Port = 0, DataFolder = serverFolder, PublisherToken = "publisher-secret" }))
            .GetAwaiter().GetResult();
        Server.Catalogue.AddAppVersion(AppVersion);
        ContentSettings.UseServer(Server.Url);
        ContentSettings.AppVersion = AppVersion;
        PublishingClient.PublisherToken = "";
        ContentSettings.ReferenceTimeout = ContentSettings.DefaultReferenceTimeout;
        Host = NewHost();
    }

    protected RunningContentServer Server { get; private set; }
    protected HeadlessHost Host { get; private set; }
    protected RecordingUi Ui { get; } = new();
    protected int AbpInitCount => abpInit;
    protected string DataFolder => Path.Combine(dataFolder, "data");
    protected string ShippedFolder => Path.Combine(dataFolder, "shipped");
    protected AssetBundleProvider Provider => AssetBundleProvider.instance!;
    protected PackCache Cache => Provider.Cache!;
    protected IReadOnlyList<(LogLevel Level, string Text)> Log => log.ToArray();

    protected bool Logged(string text, LogLevel? level = null) =>
        Log.Any(l => l.Text == text && (level is null || l.Level == level));

    HeadlessHost NewHost()
    {
        var host = new HeadlessHost(DataFolder, shippedDirectory: ShippedFolder);
        AssetBundles.Ui = Ui;
        RegisterScenes(host.Scenes);
        return host;
    }

    /// <summary>Scenes beside the start scene; pack-scene tests add theirs.</summary>
    protected virtual void RegisterScenes(SceneSystem scenes)
    {
        scenes.Register(new SceneDefinition("Start", _ => AssetBundleProvider.CreateKept()));
    }

    /// <summary>Starts the app: the provider runs its start-up; waits for "ABPInit".</summary>
    protected void StartApp(bool waitForInit = true)
    {
        abpInit = 0;
        MessageBroker.ClearAll();
        MessageBroker.Subscribe(AssetBundleProvider.InitMessage, () => abpInit++);
        Host.Scenes.LoadNow("Start");
        if (waitForInit) Assert.True(Host.StepUntil(() => abpInit > 0, 20), "ABPInit was not sent");
    }

    /// <summary>Ends this app process, as a quit or a kill would, and starts a fresh one on the same data folder.</summary>
    protected void RestartApp(bool waitForInit = true)
    {
        Host.Dispose();
        Host = NewHost();
        StartApp(waitForInit);
    }

    /// <summary>The app's texts in the shipped folder, where the app finds them.</summary>
    protected void ShipTexts()
    {
        var from = Path.Combine(AppContext.BaseDirectory, "data", "l10n");
        var to = Path.Combine(ShippedFolder, "l10n");
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    /// <summary>A port nothing listens on: one the system just handed out and took back.</summary>
    protected static int DeadPort()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>Runs a client routine to its end on the stepped clock.</summary>
    protected void RunRoutine(System.Collections.IEnumerator routine)
    {
        var running = Engine.Current.Routines.Start(routine, null);
        Assert.True(Host.StepUntil(() => !running.IsRunning, 15), "the routine did not end");
    }

    protected void StopServer() => Task.Run(Server.StopAsync).GetAwaiter().GetResult();

    protected static byte[] Picture(string colour) => PngEncoder.Encode(Texture.Solid(Color.FromHex(colour), 8));

    /// <summary>Builds a pack and publishes it for the app version: file, manifest, catalogue row and association.</summary>
    protected PublishedPack Publish(BundleTypes kind, int version = 1, string? title = null, string? name = null, int padding = 20_000, string appVersion = AppVersion)
    {
        var writer = new PackWriter()
            .AddText("title", title ?? $"{kind} v{version}")
            .Add("picture", PackAssetKind.Texture, Picture("#4080C0"))
            .Add("padding", PackAssetKind.Bytes, RandomNumberGenerator.GetBytes(padding));
        if (!BundleKinds.IsVoicePack(kind) && kind != BundleTypes.Markers) writer.AddScene(kind.ToString());
        var bytes = writer.ToBytes();
        var hash = ContentHash.OfBytes(bytes);
        name ??= BundleKinds.PublishedName(kind, version, Platform);
        File.WriteAllBytes(Server.Files.PathOf(name), bytes);
        File.WriteAllText(Server.Files.PathOf(name + ".manifest"),
            PackManifest.Write(name, kind.ToString(), version, Platform, hash, bytes.Length, ["title", "picture", "padding"]));
        var url = Server.PacksUrl + name;
        var index = Server.Catalogue.AddBundle((int)kind, Platform, version, url, PhpReplies.SizeInMb(bytes.Length))
            ?? throw new InvalidOperationException("the catalogue refused the pack");
        Server.Catalogue.Associate(index, appVersion);
        return new PublishedPack(kind, name, url, hash.ToString(), index);
    }

    /// <summary>Queues the packs and steps until the queue has said "DownloadFinished"; returns how often it did.</summary>
    protected int RunQueue(params BundleTypes[] kinds)
    {
        var finished = 0;
        void OnFinished() => finished++;
        AssetBundles.DownloadFinished += OnFinished;
        try
        {
            foreach (var kind in kinds) AssetBundles.AddToDownloadQueue(kind);
            Assert.True(Host.StepUntil(() => finished > 0, 20), "DownloadFinished was not raised");
            Host.StepSeconds(0.5);
            Host.StepUntil(() => false, 0.3);
            return finished;
        }
        finally
        {
            AssetBundles.DownloadFinished -= OnFinished;
        }
    }

    /// <summary>The cached-pack table as stored, read back from the key-value store.</summary>
    protected List<BundleCacheInfo> StoredTable()
    {
        var text = Engine.Current.Store.GetString(AssetBundleProvider.cachedBundleKey, "");
        return text.Length == 0 ? new() : JsonRecords.FromJson<AssetBundleCacheInfoList>(text).cacheList;
    }

    /// <summary>The table in memory, the stored table and the cache folder name the same whole packs.</summary>
    protected void AssertTablesAgreeWithDisk()
    {
        var onDisk = Cache.ListVersions().Select(v => (v.PackName, v.Hash.ToString())).OrderBy(v => v).ToArray();
        var inMemory = Provider.CachedBundles.Select(r => (r.URL[(r.URL.LastIndexOf('/') + 1)..], r.Hash)).OrderBy(v => v).ToArray();
        Assert.Equal(onDisk, inMemory);
        foreach (var row in Provider.CachedBundles)
        {
            var path = Cache.DataFilePath(row.URL, row.Hash)!;
            Assert.Equal(row.Hash, ContentHash.OfFile(path).ToString());
            using var pack = ContentPack.Open("check", path, out var error);
            Assert.True(pack is not null, error);
        }
        Assert.Equal(0, Cache.IncomingCount);
    }

    void OnLog(LogLevel level, string text) => log.Enqueue((level, text));

    public void Dispose()
    {
        EngineLog.Written -= OnLog;
        Host.Dispose();
        Task.Run(Server.StopAsync).GetAwaiter().GetResult();
        ContentSettings.ReferenceTimeout = ContentSettings.DefaultReferenceTimeout;
        ContentSettings.UseServer(ContentSettings.DefaultServerAddress);
        foreach (var folder in new[] { dataFolder, serverFolder })
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
