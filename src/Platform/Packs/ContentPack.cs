using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Playroom.Platform.Audio;
using Playroom.Platform.Logging;
using Playroom.Platform.Rendering;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Packs;

/// <summary>
/// An opened pack: its index, and its assets loaded by name. Each asset is read once and the loaded
/// object kept, so two scenes asking for one texture share it; <see cref="Unload"/> closes the file
/// and forgets them. Main thread only.
/// </summary>
public sealed class ContentPack : IDisposable
{
    /// <summary>Largest asset read into memory; a bigger entry is a damaged or hostile archive.</summary>
    public const long MaxAssetBytes = 512L * 1024 * 1024;

    readonly ZipArchive archive;
    readonly PackIndex index;
    readonly Dictionary<string, PackAsset> byName;
    readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);

    ContentPack(string name, string path, ZipArchive archive, PackIndex index)
    {
        Name = name;
        FilePath = path;
        this.archive = archive;
        this.index = index;
        byName = index.Assets.ToDictionary(a => a.Name, StringComparer.Ordinal);
    }

    public string Name { get; }
    public string FilePath { get; }
    public bool IsLoaded { get; private set; } = true;
    public IReadOnlyList<PackAsset> Assets => index.Assets;
    public IEnumerable<string> AssetNames => index.Assets.Select(a => a.Name);
    public IReadOnlyList<string> SceneNames => index.Scenes;
    public bool HasScenes => index.Scenes.Count > 0;

    /// <summary>The reason an open gives for a file whose content is not the version it is filed under.</summary>
    public const string HashMismatchError = "the pack's content does not match its hash";

    /// <summary>Opens the pack file at <paramref name="path"/>; null and a reason when it is no readable pack.</summary>
    public static ContentPack? Open(string name, string path, out string error) => Open(name, path, null, out error);

    /// <summary>
    /// Opens the pack file at <paramref name="path"/> once its content hashes to
    /// <paramref name="expected"/>: a file flipped or cut short on disk since it was verified is
    /// refused, never read. The hash and the archive share one read handle.
    /// </summary>
    public static ContentPack? Open(string name, string path, ContentHash? expected, out string error)
    {
        FileStream? stream = null;
        ZipArchive? zip = null;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 1 << 20);
            if (expected is { } wanted)
            {
                if (ContentHash.FromDigest(System.Security.Cryptography.MD5.HashData(stream)) != wanted)
                    return Fail(null, stream, HashMismatchError, out error);
                stream.Position = 0;
            }
            zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: false);
            var entry = zip.GetEntry(PackIndex.EntryName);
            if (entry is null) return Fail(zip, stream, "the pack has no index", out error);
            var text = ReadEntryText(entry);
            var index = PackIndex.Parse(text, out var indexError);
            if (index is null) return Fail(zip, stream, indexError, out error);
            foreach (var asset in index.Assets)
            {
                if (zip.GetEntry(asset.Entry) is null)
                    return Fail(zip, stream, $"asset \"{asset.Name}\" is missing from the archive", out error);
            }
            error = "";
            return new ContentPack(name, path, zip, index);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return Fail(zip, stream, "the pack cannot be read: " + e.Message, out error);
        }
    }

    public bool Contains(string assetName) => byName.ContainsKey(assetName);

    public PackAsset? FindAsset(string assetName) => byName.GetValueOrDefault(assetName);

    public byte[]? LoadBytes(string assetName)
    {
        if (loaded.TryGetValue(assetName, out var known) && known is byte[] cachedBytes) return cachedBytes;
        var bytes = Read(assetName);
        if (bytes is not null) loaded[assetName] = bytes;
        return bytes;
    }

    public string? LoadText(string assetName)
    {
        if (loaded.TryGetValue(assetName, out var known) && known is string cached) return cached;
        var bytes = Read(assetName);
        if (bytes is null) return null;
        var text = Encoding.UTF8.GetString(bytes);
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        loaded[assetName] = text;
        return text;
    }

    /// <summary>A PNG asset as a texture whose size comes from the PNG header; the back end decodes it.</summary>
    public Texture? LoadTexture(string assetName)
    {
        if (loaded.TryGetValue(assetName, out var known) && known is Texture cached) return cached;
        var bytes = Read(assetName);
        if (bytes is null) return null;
        if (!PngHeader.TryReadSize(bytes, out var width, out var height))
        {
            EngineLog.LogError($"pack {Name}: asset \"{assetName}\" is not a PNG picture");
            return null;
        }
        var texture = Texture.FromEncoded(width, height, bytes);
        texture.Name = assetName;
        loaded[assetName] = texture;
        return texture;
    }

    /// <summary>A PNG asset as a UI sprite covering the whole picture; it shares the texture with <see cref="LoadTexture"/>.</summary>
    public Sprite? LoadSprite(string assetName)
    {
        var key = "sprite:" + assetName;
        if (loaded.TryGetValue(key, out var known) && known is Sprite cached) return cached;
        var texture = LoadTexture(assetName);
        if (texture is null) return null;
        var sprite = new Sprite(texture, null, assetName);
        loaded[key] = sprite;
        return sprite;
    }

    /// <summary>A WAV, OGG or MP3 asset as a clip named after the asset.</summary>
    public AudioClip? LoadAudioClip(string assetName)
    {
        if (loaded.TryGetValue(assetName, out var known) && known is AudioClip cached) return cached;
        var bytes = Read(assetName);
        if (bytes is null) return null;
        if (!AudioClip.TryFromBytes(assetName, bytes, out var clip, out var why, AudioClip.FormatFromName(assetName)) || clip is null)
        {
            EngineLog.LogError($"pack {Name}: asset \"{assetName}\" is no sound it can play ({why})");
            return null;
        }
        loaded[assetName] = clip;
        return clip;
    }

    /// <summary>A model asset (written by <see cref="PackWriter.AddModel"/>); its meshes are shared by every scene that places it.</summary>
    public Model? LoadModel(string assetName)
    {
        if (loaded.TryGetValue(assetName, out var known) && known is Model cached) return cached;
        var bytes = Read(assetName);
        if (bytes is null) return null;
        if (!ModelCodec.TryDecode(bytes, out var model, out var why) || model is null)
        {
            EngineLog.LogError($"pack {Name}: model \"{assetName}\" cannot be read: {why}");
            return null;
        }
        loaded[assetName] = model;
        return model;
    }

    /// <summary>A text table: a JSON object of keys to texts.</summary>
    public IReadOnlyDictionary<string, string>? LoadTextTable(string assetName)
    {
        if (loaded.TryGetValue(assetName, out var known) && known is IReadOnlyDictionary<string, string> cached) return cached;
        var bytes = Read(assetName);
        if (bytes is null) return null;
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String) throw new JsonException($"\"{p.Name}\" is not a text");
                table[p.Name] = p.Value.GetString()!;
            }
            loaded[assetName] = table;
            return table;
        }
        catch (JsonException e)
        {
            EngineLog.LogError($"pack {Name}: text table \"{assetName}\" is damaged ({e.Message})");
            return null;
        }
    }

    /// <summary>Closes the pack file and drops every object loaded from it.</summary>
    public void Unload()
    {
        if (!IsLoaded) return;
        IsLoaded = false;
        loaded.Clear();
        archive.Dispose();
    }

    public void Dispose() => Unload();

    byte[]? Read(string assetName)
    {
        if (!IsLoaded)
        {
            EngineLog.LogError($"pack {Name} is unloaded; \"{assetName}\" cannot be read");
            return null;
        }
        if (!byName.TryGetValue(assetName, out var asset))
        {
            EngineLog.LogError($"pack {Name} has no asset \"{assetName}\"");
            return null;
        }
        try
        {
            var entry = archive.GetEntry(asset.Entry)!;
            if (entry.Length > MaxAssetBytes)
            {
                EngineLog.LogError($"pack {Name}: asset \"{assetName}\" is too large");
                return null;
            }
            using var stream = entry.Open();
            using var memory = new MemoryStream((int)entry.Length);
            stream.CopyTo(memory);
            return memory.ToArray();
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            EngineLog.LogError($"pack {Name}: asset \"{assetName}\" cannot be read ({e.Message})");
            return null;
        }
    }

    static string ReadEntryText(ZipArchiveEntry entry)
    {
        if (entry.Length > 4 * 1024 * 1024) throw new InvalidDataException("the index is too large");
        using var reader = new StreamReader(entry.Open(), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    static ContentPack? Fail(ZipArchive? zip, Stream? stream, string reason, out string error)
    {
        error = reason;
        zip?.Dispose();
        stream?.Dispose();
        return null;
    }
}
