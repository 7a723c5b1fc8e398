namespace Playroom.Platform.Ui;

/// <summary>For behaviours on UI objects: a button went down over the object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
