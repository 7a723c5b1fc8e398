/*
 * Combinable bits whose value, 0 to 3, indexes UiFonts.StylePaths.
 */
namespace Playroom.Platform.Ui;

[Flags]
public enum TextStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
}
