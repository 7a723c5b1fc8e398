/*
 * Leaves gaps between its values, so number and position differ: Happy is 5, not 1.
 */
namespace Playroom.Platform.Tests.Storage.Records;

public enum Mood
{
    Calm = 0,
    Happy = 5,
    Sleepy = 9,
}
