namespace Playroom.App.Broker;

/// <summary>One name of <see cref="RoomElements"/>: the kind of element, the constant and the element name it holds.</summary>
public readonly record struct RoomElement(BindingKind Kind, string Constant, string Element);
