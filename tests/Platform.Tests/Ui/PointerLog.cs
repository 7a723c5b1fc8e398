/*
 * Records pointer events for tests: every handler passes a label to one helper, which appends to a
 * list supplied by the caller, so several instances sharing that list leave a single record of the
 * order in which their objects were called.
 */
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Ui;

/// <summary>Writes every pointer event it gets to a shared list as "Object:Event".</summary>
internal sealed class PointerLog : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    readonly List<string> log;

    public PointerLog(List<string> log) => this.log = log;

    /// <summary>
    /// The name is read when the event arrives, so the component must be on a scene object by then,
    /// and two objects with the same name look alike in the log.
    /// </summary>
    void Note(string e) => log.Add($"{SceneObject.Name}:{e}");

    public void OnPointerEnter(PointerEventData eventData) => Note("Enter");
    public void OnPointerExit(PointerEventData eventData) => Note("Exit");
    public void OnPointerDown(PointerEventData eventData) => Note("Down");
    public void OnPointerUp(PointerEventData eventData) => Note("Up");
    public void OnPointerClick(PointerEventData eventData) => Note("Click");
    public void OnInitializePotentialDrag(PointerEventData eventData) => Note("MayDrag");
    public void OnBeginDrag(PointerEventData eventData) => Note("BeginDrag");
    public void OnDrag(PointerEventData eventData) => Note("Drag");
    public void OnEndDrag(PointerEventData eventData) => Note("EndDrag");
    public void OnScroll(PointerEventData eventData) => Note($"Scroll {eventData.ScrollDelta}");
}
