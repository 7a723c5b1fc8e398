using System.Collections;
using Playroom.App.Content;
using Playroom.Platform.Hosting;
using Playroom.Platform.Packs;
using Playroom.Serving.Speech;

namespace Playroom.PackBuilder;

/// <summary>
/// Builds every pack and publishes the ones that changed through the client's publishing operations:
/// next free version, upload of the pack and its manifest, registration, association with the app
/// version. A pack whose content is already published for the app version is left alone.
/// </summary>
public sealed class Publisher
{
    readonly string workFolder;
    readonly string platform;
    readonly string appVersion;
    readonly HeadlessHost host;

    public Publisher(HeadlessHost host, string workFolder, string platform, string appVersion)
    {
        this.host = host;
        this.workFolder = workFolder;
        this.platform = platform;
        this.appVersion = appVersion;
        Directory.CreateDirectory(workFolder);
    }

    public List<string> Report { get; } = new();

    /// <summary>The folder of the world maps made before the packs; the markers pack carries them.</summary>
    public string? MapsFolder { get; init; }

    public bool PublishAll()
    {
        var ok = true;
        Run(PublishingClient.AddAppVersion(appVersion, (success, message, _) =>
        {
            if (!success && !message.EndsWith("already exist", StringComparison.Ordinal)) { ok = false; Report.Add(message); }
        }));
        if (!ok) return false;
        // A pack that cannot be built fails alone; the others are still published.
        foreach (var kind in BundleKinds.All) ok &= Publish(kind);
        return ok;
    }

    bool Publish(BundleTypes kind)
    {
        var packPath = Path.Combine(workFolder, kind + ".pack");
        PackWriter content;
        try
        {
            content = PackContent.Build(kind, MapsFolder);
        }
        catch (SpeechException e)
        {
            return Fail($"{kind}: not built: {e.Message}");
        }
        var hash = content.WriteTo(packPath);

        if (AlreadyPublished(kind, hash))
        {
            Report.Add($"{kind}: up to date");
            return true;
        }

        var version = -1;
        Run(PublishingClient.GetBundleHighestVersion(kind, (_, next) => version = next));
        if (version < 0) return Fail($"{kind}: the server gave no next version");
        var name = BundleKinds.PublishedName(kind, version, platform);
        var manifestPath = packPath + PackManifest.Suffix;
        File.WriteAllText(manifestPath, PackManifest.Write(name, kind.ToString(), version, platform, hash, new FileInfo(packPath).Length, content.AssetNames));

        string? failure = null;
        Run(PublishingClient.UploadBundle(packPath, kind, version, platform, false, null, (success, message, _) => { if (!success) failure = message; }));
        if (failure is null) Run(PublishingClient.UploadBundle(manifestPath, kind, version, platform, true, null, (success, message, _) => { if (!success) failure = message; }));
        if (failure is not null) return Fail($"{kind}: {failure}");

        var index = -1;
        Run(PublishingClient.AddBundleToDataBase(packPath, kind, version, platform, (success, message, i) => { index = i; if (!success) failure = message; }));
        if (failure is not null || index < 0) return Fail($"{kind}: {failure}");
        Run(PublishingClient.AssociateBundleWithAppVersion(index, appVersion, (success, message) => { if (!success) failure = message; }));
        if (failure is not null) return Fail($"{kind}: {failure}");

        Report.Add($"{kind}: published {name} (index {index}, hash {hash})");
        return true;
    }

    /// <summary>True when the server already serves this exact content for the app version.</summary>
    bool AlreadyPublished(BundleTypes kind, ContentHash hash)
    {
        ReferenceReply? reply = null;
        var previous = ContentSettings.AppVersion;
        ContentSettings.AppVersion = appVersion;
        Run(PhpProvider.RequestReference(kind, platform, true, r => reply = r));
        ContentSettings.AppVersion = previous;
        if (reply is not { Success: true }) return false;
        var manifest = Playroom.Platform.Net.HttpService.Current.Get(reply.Url + PackManifest.Suffix);
        host.StepUntil(() => manifest.IsDone, 30);
        return manifest.Result is { Succeeded: true } result
            && PackManifest.TryReadHash(result.Text, out var published, out _) && published == hash;
    }

    bool Fail(string message)
    {
        Report.Add(message);
        return false;
    }

    void Run(IEnumerator routine)
    {
        var running = host.Engine.Routines.Start(routine, null);
        if (!host.StepUntil(() => !running.IsRunning, 120)) throw new TimeoutException("the content server did not answer");
    }
}
