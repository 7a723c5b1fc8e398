namespace Playroom.Platform.Ui;

/// <summary>For behaviours on UI objects: the pointer left the object and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
