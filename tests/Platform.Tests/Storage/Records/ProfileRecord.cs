/*
 * Serves as the nested class in other records, with one non-empty start value and one zero.
 */
namespace Playroom.Platform.Tests.Storage.Records;

public class ProfileRecord
{
    public string name = "guest";
    public int stars;
}
