/*
 * Sizing choices: left free, by minimum size or by preferred size.
 */
namespace Playroom.Platform.Ui;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
