namespace Playroom.Platform.Ui;

/// <summary>For behaviours on UI objects: the wheel turned over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
