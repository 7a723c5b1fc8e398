/*
 * Holds an int-based and a byte-based enum, both starting above zero, and an enum list.
 */
namespace Playroom.Platform.Tests.Storage.Records;

public class EnumRecord
{
    public Mood mood = Mood.Happy;
    public Tiny tiny = Tiny.High;
    public List<Mood> history = new();
}
