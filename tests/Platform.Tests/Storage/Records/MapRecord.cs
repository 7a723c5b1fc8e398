/*
 * Holds a single dictionary with string keys, which starts empty rather than null.
 */
namespace Playroom.Platform.Tests.Storage.Records;

public class MapRecord
{
    public Dictionary<string, int> map = new();
}
