namespace Playroom.Platform.Tests.Storage.Records;

/// <summary>Contains its own type directly, which has no finite JSON form once nulls become defaults.</summary>
public class ChainRecord
{
    public int value;
    public ChainRecord? next;
}
