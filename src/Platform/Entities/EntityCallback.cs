namespace Playroom.Platform.Entities;

// A for-each callback that receives the entity and up to four of its components by reference.
public delegate void EntityCallback(Entity entity);
public delegate void EntityCallback<T1>(Entity entity, ref T1 c1);
public delegate void EntityCallback<T1, T2>(Entity entity, ref T1 c1, ref T2 c2);
public delegate void EntityCallback<T1, T2, T3>(Entity entity, ref T1 c1, ref T2 c2, ref T3 c3);
public delegate void EntityCallback<T1, T2, T3, T4>(Entity entity, ref T1 c1, ref T2 c2, ref T3 c3, ref T4 c4);
