/*
 * Wraps one integer list, empty at the start, in an object.
 */
namespace Playroom.Platform.Tests.Storage.Records;

public class Wrapper
{
    public List<int> gl = new();
}
