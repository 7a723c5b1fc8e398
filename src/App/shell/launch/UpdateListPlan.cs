using Playroom.App.Content;

namespace Playroom.App.Shell.Launch;

/// <summary>
/// What the update popup lists for a set of outdated packs: one row per pack in order, all voice
/// packs under one "narration" row, and the total download size of every pack, rows or not.
/// </summary>
public sealed record UpdateListPlan(IReadOnlyList<(PackTitleTable Table, string Key)> Rows, string TotalSize)
{
    public static UpdateListPlan For(IEnumerable<BundleTypes> outdated, Func<BundleTypes, int> serverSizeMb)
    {
        var rows = new List<(PackTitleTable, string)>();
        var sizes = new List<int>();
        var voicesListed = false;
        foreach (var kind in outdated)
        {
            sizes.Add(serverSizeMb(kind));
            if (BundleKinds.IsVoicePack(kind))
            {
                if (voicesListed) continue;
                voicesListed = true;
            }
            if (PackTitles.Of(kind) is { } title) rows.Add(title);
        }
        return new UpdateListPlan(rows, PackSizeText.Total(sizes));
    }
}
