namespace Playroom.Platform.Storage;

/// <summary>
/// Records a non-public field in <see cref="JsonRecords"/> output. Public fields are recorded
/// without it; properties never are.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class RecordFieldAttribute : Attribute
{
}
