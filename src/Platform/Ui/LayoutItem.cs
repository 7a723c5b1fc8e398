namespace Playroom.Platform.Ui;

/// <summary>
/// One child along one axis of a row or column: what it asks for (min, preferred, flexible, its current
/// size) and, after arranging, where it goes (offset from the start edge) and how large it is.
/// </summary>
public struct LayoutItem
{
    public float Min;
    public float Preferred;
    public float Flexible;
    public float Current;
    public float Position;
    public float Size;

    public LayoutItem(float min, float preferred, float flexible, float current)
    {
        Min = min;
        Preferred = preferred;
        Flexible = flexible;
        Current = current;
        Position = 0;
        Size = 0;
    }
}
