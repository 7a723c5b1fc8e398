/*
 * Mixes plain values, a struct and nullable references; all fields but spawn start at something
 * other than zero or null.
 */
namespace Playroom.Platform.Tests.Storage.Records;

public class SaveRecord
{
    public int level = 1;
    public float volume = 0.8f;
    public bool music = true;
    public string? title = "start";
    public ProfileRecord? profile = new();
    public PointStruct spawn;
    public List<ProfileRecord>? friends = new();
}
