using Playroom.Platform.Storage;

namespace Playroom.Platform.Tests.Storage.Records;

/// <summary>Fields in an order that is neither alphabetical nor by kind, with every inclusion rule in play.</summary>
public class OrderedRecord : BaseRecord
{
    public const int Limit = 10;

    public static int shared = 3;

    public int zeta = 26;

    [RecordField]
    private int hidden = 7;

    private int notMarked = 99;

    public string alpha = "a";

    [NotRecorded]
    public int cache = 42;

    [NotRecorded]
    [RecordField]
    private int both = 5;

    public double middle = 0.5;

    public int Property { get; set; } = 5;

    public int Hidden
    {
        get => hidden;
        set => hidden = value;
    }

    public int NotMarked
    {
        get => notMarked;
        set => notMarked = value;
    }

    public int Both
    {
        get => both;
        set => both = value;
    }
}
