namespace Playroom.Platform.Storage;

/// <summary>
/// Leaves a field out of <see cref="JsonRecords"/> output and input, even a public one or one
/// also marked <see cref="RecordFieldAttribute"/>: for caches, handles and other run-time state.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class NotRecordedAttribute : Attribute
{
}
