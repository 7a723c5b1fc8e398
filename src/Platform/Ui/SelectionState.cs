/*
 * Lists the states Selectable works out from interactability and pointer flags, then tints by.
 */
namespace Playroom.Platform.Ui;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
