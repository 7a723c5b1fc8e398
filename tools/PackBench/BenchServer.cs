/*
 * Brings up a content server over a folder and makes sure one pack, its manifest and its catalogue
 * entry exist there before handing the running server back, reusing a pack of the right length and
 * an existing entry but rewriting the manifest at each start.
 */
using Playroom.App.Content;
using Playroom.Platform.Packs;
using Playroom.Server;

namespace Playroom.PackBench;

/// <summary>The real content server over a folder of its own, serving one pack of random bytes for <see cref="Kind"/>.</summary>
public static class BenchServer
{
    public const BundleTypes Kind = BundleTypes.Globes;
    public const string AppVersion = "1.0.0";
    public const string Platform = "desktop";

    public static async Task<RunningContentServer> StartAsync(string folder, int port, int megabytes, int latencyMs)
    {
        Directory.CreateDirectory(folder);
        var server = await ContentServer.StartAsync(new ContentServerOptions { Port = port, DataFolder = folder });
        server.Catalogue.AddAppVersion(AppVersion);
        var name = BundleKinds.PublishedName(Kind, 1, Platform);
        var path = server.Files.PathOf(name);
        // The long factors keep the product out of int range trouble: 2048 MB is 2,147,483,648
        // bytes, one more than an int holds.
        var length = megabytes * 1024L * 1024L;
        if (!File.Exists(path) || new FileInfo(path).Length != length)
        {
            var bytes = new byte[length];
            Random.Shared.NextBytes(bytes);
            await File.WriteAllBytesAsync(path, bytes);
        }
        // Hashed from the file because a reused pack was never read into memory, and the manifest
        // must match the bytes on disk.
        var hash = ContentHash.OfFile(path);
        await File.WriteAllTextAsync(server.Files.PathOf(name + PackManifest.Suffix),
            PackManifest.Write(name, Kind.ToString(), 1, Platform, hash, length, ["padding"]));
        if (server.Catalogue.BundleFor((int)Kind, AppVersion, Platform) is null)
        {
            var index = server.Catalogue.AddBundle((int)Kind, Platform, 1, server.PacksUrl + name, PhpReplies.SizeInMb(length))
                ?? throw new InvalidOperationException("the catalogue refused the pack");
            server.Catalogue.Associate(index, AppVersion);
        }
        server.Faults.ReplyLatency = TimeSpan.FromMilliseconds(latencyMs);
        return server;
    }
}
