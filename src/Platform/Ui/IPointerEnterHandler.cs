namespace Playroom.Platform.Ui;

/// <summary>For behaviours on UI objects: the pointer came over the object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
