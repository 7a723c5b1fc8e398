namespace Playroom.App.Broker;

/// <summary>
/// One bound field of the menu screens: the field, the element name it is filled from and the
/// kind of element. Both names are kept because blanks (a trailing one included) cannot be
/// recovered from a field name.
/// </summary>
public readonly record struct RoomBinding(string Field, string Element, BindingKind Kind);
