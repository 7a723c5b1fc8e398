namespace Playroom.App.Shell.Launch;

/// <summary>Which controls a pack row shows: download when missing, delete when current, delete and update when outdated.</summary>
public readonly record struct PackRowState(bool Download, bool OnlyDelete, bool DeleteAndUpdate, bool DownloadSize, bool DeleteSize)
{
    public static PackRowState For(bool cached, bool upToDate) =>
        new(Download: !cached, OnlyDelete: cached && upToDate, DeleteAndUpdate: cached && !upToDate, DownloadSize: !cached, DeleteSize: cached);
}
