namespace Playroom.Platform.Ui;

/// <summary>For behaviours on UI objects: a press that may become a drag; clear UseDragThreshold to start dragging at once.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
