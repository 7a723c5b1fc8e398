using Playroom.Platform.Packs;
using Playroom.Platform.Storage;

namespace Playroom.App.Content;

/// <summary>
/// What the pack side of <see cref="AssetBundles"/> holds for one run of the app: the download
/// queue and the pack in download, what the last failed queue lost, the damaged pack awaiting its
/// offer, the packs opened, the provider, the screens the queue shows and the listeners of its end.
/// Kept in the engine's session state, so a new engine starts with an empty queue.
/// </summary>
public sealed class ContentSession
{
    public readonly Queue<BundleTypes> BundleQueue = new();
    public BundleTypes? CurrentDownloading;
    public readonly Dictionary<BundleTypes, ContentPack> LoadedPacks = new();
    public readonly List<BundleTypes> FailedDownloads = new();
    public BundleTypes? BrokenPack;
    public AssetBundleProvider? Provider;
    public IContentUi Ui = new LoggedContentUi();
    /// <summary>Free space in MB; a seam so a failing query can be tested.</summary>
    public Func<long> FreeSpaceMb = AppFiles.FreeDiskSpaceMb;
    public Action? DownloadFinished;
}
