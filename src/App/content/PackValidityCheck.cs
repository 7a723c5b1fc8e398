using System.Collections;
using Playroom.Platform.Logging;

namespace Playroom.App.Content;

/// <summary>
/// The validity list against the cached packs: which pack versions this app version may use, the
/// packs it may not deleted, and the server's current list fetched for the next start.
/// </summary>
internal sealed class PackValidityCheck(CachedPackTable cachedAssetBundles, PackRemoval removal)
{
    /// <summary>Deletes the cached packs the list does not give this app version; false when there was no usable list.</summary>
    public bool CheckCachedPacks()
    {
        var list = BundleValidIO.ReadAppBundleValid();
        if (list is null || list.Length == 0)
        {
            EngineLog.LogError("validity check skipped: no usable validity list, no pack deleted");
            return false;
        }
        foreach (var row in cachedAssetBundles.Values)
        {
            var valid = list.Any(e => string.Equals(e.AppVersion, ContentSettings.AppVersion, StringComparison.Ordinal) && e.BundleIndex == row.BundleIndex);
            if (!valid) cachedAssetBundles.MarkInvalid(row.BundleType);
        }
        foreach (var kind in cachedAssetBundles.Invalid.ToArray())
        {
            EngineLog.Log("Invalid asset bundle: " + kind);
            if (cachedAssetBundles.TryGetValue(kind, out var row)) removal.Delete(row);
        }
        return true;
    }

    public IEnumerator DownloadList()
    {
        yield return PhpProvider.GetAllAppBundle((ok, text) =>
        {
            if (ok) BundleValidIO.WriteAppBundleValid(text);
            else EngineLog.LogError("Get all app bundle error");
        });
    }
}
