/*
 * Pairs two floats in a value type, so a field of it starts at (0, 0), never null.
 */
namespace Playroom.Platform.Tests.Storage.Records;

public struct PointStruct
{
    public float x;
    public float y;
}
