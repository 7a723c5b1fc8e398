namespace Playroom.Platform.Ui;

/// <summary>For behaviours on UI objects: the button that went down over the object came up, wherever the pointer is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
