namespace Playroom.Platform.Tests.Storage.Records;

/// <summary>Contains its own type through a list, which is fine: an empty list ends the recursion.</summary>
public class TreeRecord
{
    public string name = "";
    public List<TreeRecord> children = new();
}
