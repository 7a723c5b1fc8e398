using Playroom.App.Content;
using Playroom.Platform.Logging;
using Playroom.Platform.Packs;

namespace Playroom.App.Shell.Settings;

/// <summary>
/// The help tab's repair of the packs every experience needs: the markers and the narration of
/// the app language. It asks for the connection first and does nothing without it. A pack that is
/// whole and current stays; a missing one is downloaded; an outdated one is replaced only once its
/// new version has arrived and been verified; only a damaged file, which cannot be used anyway, is
/// removed before its new copy comes.
/// </summary>
public static class PackRepair
{
    public static IReadOnlyList<BundleTypes> Required => new[] { BundleTypes.Markers, LanguagePanel.GetVoiceBundleByLanguage() };

    public static RepairStep Plan(bool cached, bool upToDate, bool whole) =>
        !cached ? RepairStep.Download
        : !whole ? RepairStep.Replace
        : !upToDate ? RepairStep.Update
        : RepairStep.Keep;

    /// <summary>
    /// Runs the repair; null when there is no connection (the check has shown its popup), else the
    /// step taken for each pack. Downloads go through the pack queue and its progress panel.
    /// </summary>
    public static async Task<IReadOnlyList<(BundleTypes Kind, RepairStep Step)>?> Run()
    {
        if (!await CheckInternet.ChechInternetConnection(alsoCheckServerConnection: false, noWaitScreen: false)) return null;
        AssetBundles.UnloadAllAssetBundles();
        var steps = new List<(BundleTypes, RepairStep)>();
        foreach (var kind in Required)
        {
            var cached = AssetBundles.GetBundleInfo(kind, out var row) && row is not null;
            var whole = cached && await IsWhole(row!);
            var step = Plan(cached, cached && row!.IsUpToDate, whole);
            steps.Add((kind, step));
            switch (step)
            {
                case RepairStep.Download:
                    AssetBundles.AddToDownloadQueue(kind);
                    break;
                case RepairStep.Update:
                    AssetBundles.UpdateBundle(kind);
                    break;
                case RepairStep.Replace:
                    EngineLog.LogWarning($"pack {kind} is damaged on disk; it is downloaded again");
                    AssetBundles.DeleteBundle(kind);
                    AssetBundles.AddToDownloadQueue(kind);
                    break;
            }
        }
        return steps;
    }

    /// <summary>The cached file still hashes to its version; read off the main thread.</summary>
    static async Task<bool> IsWhole(BundleCacheInfo row)
    {
        if (AssetBundleProvider.instance?.Cache?.DataFilePath(row.URL, row.Hash) is not { } path || !File.Exists(path)) return false;
        try
        {
            var actual = await Task.Run(() => ContentHash.OfFile(path));
            return actual == row.GetBundleHash();
        }
        catch (IOException)
        {
            return false;
        }
    }
}
