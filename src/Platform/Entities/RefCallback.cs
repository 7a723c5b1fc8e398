namespace Playroom.Platform.Entities;

// A for-each callback that receives up to four components of the entity by reference.
public delegate void RefCallback<T1>(ref T1 c1);
public delegate void RefCallback<T1, T2>(ref T1 c1, ref T2 c2);
public delegate void RefCallback<T1, T2, T3>(ref T1 c1, ref T2 c2, ref T3 c3);
public delegate void RefCallback<T1, T2, T3, T4>(ref T1 c1, ref T2 c2, ref T3 c3, ref T4 c4);
