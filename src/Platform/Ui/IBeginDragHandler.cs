namespace Playroom.Platform.Ui;

/// <summary>For behaviours on UI objects: the pointer moved past the drag threshold with the button down.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
