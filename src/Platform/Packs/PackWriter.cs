using System.IO.Compression;
using System.Text;

namespace Playroom.Platform.Packs;

/// <summary>
/// Builds a pack: a zip archive with "index.json" first and one entry per asset. The same content
/// always gives the same bytes (fixed entry times, fixed order), so rebuilding an unchanged pack
/// keeps its hash and nothing is published twice.
/// </summary>
public sealed class PackWriter
{
    static readonly DateTimeOffset EntryTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    readonly List<(PackAsset Asset, byte[] Bytes)> assets = new();
    readonly List<string> scenes = new();

    public IEnumerable<string> AssetNames => assets.Select(a => a.Asset.Name);

    public PackWriter Add(string name, PackAssetKind kind, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(bytes);
        if (assets.Exists(a => a.Asset.Name == name)) throw new ArgumentException($"asset \"{name}\" is already in the pack", nameof(name));
        assets.Add((new PackAsset(name, kind, "assets/" + assets.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)), bytes));
        return this;
    }

    public PackWriter AddText(string name, string text) => Add(name, PackAssetKind.Text, Encoding.UTF8.GetBytes(text));

    /// <summary>Adds a model built at pack time (by a procedural builder) as mesh data.</summary>
    public PackWriter AddModel(string name, Rendering.Model model) => Add(name, PackAssetKind.Model, ModelCodec.Encode(model));

    public PackWriter AddScene(string sceneName)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        if (!scenes.Contains(sceneName)) scenes.Add(sceneName);
        return this;
    }

    public byte[] ToBytes()
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            var index = new PackIndex(assets.Select(a => a.Asset).ToList(), scenes.ToList());
            WriteEntry(zip, PackIndex.EntryName, Encoding.UTF8.GetBytes(index.ToJson()));
            foreach (var (asset, bytes) in assets) WriteEntry(zip, asset.Entry, bytes);
        }
        return memory.ToArray();
    }

    /// <summary>Writes the pack to <paramref name="path"/> and returns its content hash.</summary>
    public ContentHash WriteTo(string path)
    {
        var bytes = ToBytes();
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, bytes);
        return ContentHash.OfBytes(bytes);
    }

    static void WriteEntry(ZipArchive zip, string name, byte[] bytes)
    {
        var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
        entry.LastWriteTime = EntryTime;
        using var stream = entry.Open();
        stream.Write(bytes);
    }
}
