namespace Playroom.Platform.Ui;

/// <summary>
/// What an element asks of a layout group: its smallest size, the size it would like and its share of
/// spare room. Negative values mean "no opinion". Higher priorities win over lower ones.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}
