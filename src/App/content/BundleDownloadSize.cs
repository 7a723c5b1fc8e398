using System.Globalization;
using Playroom.Platform.Storage;

namespace Playroom.App.Content;

/// <summary>The download size the server reports for a kind, in MB; -1 when it gave none.</summary>
[Serializable]
public sealed class BundleDownloadSize
{
    [RecordField] BundleTypes bundleType;
    [RecordField] int size = -1;

    public BundleDownloadSize() { }

    public BundleDownloadSize(BundleTypes bundleType, int size)
    {
        this.bundleType = bundleType;
        this.size = size;
    }

    public BundleTypes BundleType { get => bundleType; set => bundleType = value; }
    public int Size { get => size; set => size = value; }

    public override string ToString() => size <= 0 ? "-" : string.Format(CultureInfo.InvariantCulture, "{0} MB", size);
}
