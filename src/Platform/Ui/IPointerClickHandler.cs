namespace Playroom.Platform.Ui;

/// <summary>For behaviours on UI objects: a button went down and came up over the object without a drag taking the press away.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
