/*
 * Gives derived records two inherited fields, one public and one private but marked with
 * RecordField.
 */
using Playroom.Platform.Storage;

namespace Playroom.Platform.Tests.Storage.Records;

public class BaseRecord
{
    public int baseFirst = 1;

    [RecordField]
    private string baseSecret = "b";

    public string BaseSecret
    {
        get => baseSecret;
        set => baseSecret = value;
    }
}
