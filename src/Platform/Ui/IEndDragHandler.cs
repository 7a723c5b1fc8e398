namespace Playroom.Platform.Ui;

/// <summary>For behaviours on UI objects: the button came up after a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
