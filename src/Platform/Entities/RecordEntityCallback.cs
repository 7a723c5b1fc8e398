namespace Playroom.Platform.Entities;

// A for-each callback that receives a world record, the entity and up to four components by reference.
public delegate void RecordEntityCallback<TRecord>(TRecord record, Entity entity);
public delegate void RecordEntityCallback<TRecord, T1>(TRecord record, Entity entity, ref T1 c1);
public delegate void RecordEntityCallback<TRecord, T1, T2>(TRecord record, Entity entity, ref T1 c1, ref T2 c2);
public delegate void RecordEntityCallback<TRecord, T1, T2, T3>(TRecord record, Entity entity, ref T1 c1, ref T2 c2, ref T3 c3);
public delegate void RecordEntityCallback<TRecord, T1, T2, T3, T4>(TRecord record, Entity entity, ref T1 c1, ref T2 c2, ref T3 c3, ref T4 c4);
