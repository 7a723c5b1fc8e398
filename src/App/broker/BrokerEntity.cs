namespace Playroom.App.Broker;

/// <summary>
/// Identity of a store entry: its slot and the version it got when made. Versions come from one
/// counter for every store of the process and are never handed out twice, so even after the table has been
/// shrunk and a slot is made afresh, an old identity cannot match the new entry.
/// </summary>
internal readonly record struct BrokerEntity(int Slot, long Version);
