namespace Playroom.Platform.Entities;

/// <summary>A set or remove callback: the entity and the component's new (or removed) value.</summary>
public delegate void ComponentCallback<T>(Entity entity, T value);
