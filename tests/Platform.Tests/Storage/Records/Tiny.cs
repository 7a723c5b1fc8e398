/*
 * Rests on byte, with High at 200, beyond the range of a signed byte.
 */
namespace Playroom.Platform.Tests.Storage.Records;

public enum Tiny : byte
{
    Low = 1,
    High = 200,
}
