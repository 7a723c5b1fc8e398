namespace Playroom.Platform.Ui;

/// <summary>For behaviours on UI objects: the pointer moved during a drag (also makes the object the drag target).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
