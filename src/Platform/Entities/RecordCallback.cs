namespace Playroom.Platform.Entities;

// A for-each callback that receives a world record, then up to four components by reference.
public delegate void RecordCallback<TRecord, T1>(TRecord record, ref T1 c1);
public delegate void RecordCallback<TRecord, T1, T2>(TRecord record, ref T1 c1, ref T2 c2);
public delegate void RecordCallback<TRecord, T1, T2, T3>(TRecord record, ref T1 c1, ref T2 c2, ref T3 c3);
public delegate void RecordCallback<TRecord, T1, T2, T3, T4>(TRecord record, ref T1 c1, ref T2 c2, ref T3 c3, ref T4 c4);
