/*
 * Carries one entry of the validity list, built by BundleValidIO.ParseReply from a piece of the
 * server's reply and stored inside BundleValidInfoList.
 */
using Playroom.Platform.Storage;

namespace Playroom.App.Content;

/// <summary>Pack version <see cref="BundleIndex"/> is valid for app version <see cref="AppVersion"/>.</summary>
[Serializable]
public sealed class BundleValidInfo
{
    [RecordField] string appVersion = "";
    /// <summary>
    /// Can be negative: ParseReply allows a leading sign, so "1.2:-1" gives -1.
    /// </summary>
    [RecordField] int bundleIndex;

    public BundleValidInfo() { }

    public BundleValidInfo(string appVersion, int bundleIndex)
    {
        this.appVersion = appVersion;
        this.bundleIndex = bundleIndex;
    }

    public string AppVersion { get => appVersion; set => appVersion = value; }
    public int BundleIndex { get => bundleIndex; set => bundleIndex = value; }
}
