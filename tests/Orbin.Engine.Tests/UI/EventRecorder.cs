/*
 * Turns each pointer callback into one line of text, so that a test can compare a whole sequence
 * of events with a list of strings. The handlers ignore the event data; only the object's name and
 * the kind of event are kept.
 */
namespace Orbin.Engine.Tests.UI;

/// <summary>Writes every pointer event it receives as "object:Event" into a shared log.</summary>
internal sealed class EventRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
{
    /// <summary>
    /// Settable so that several recorders can write to one list, which then shows the order of
    /// events across objects.
    /// </summary>
    public List<string> Log { get; set; } = new();

    private void Add(string what) => Log.Add($"{Name}:{what}");

    public void OnPointerDown(PointerEventData e) => Add("Down");
    public void OnPointerUp(PointerEventData e) => Add("Up");
    public void OnPointerClick(PointerEventData e) => Add("Click");
    public void OnPointerEnter(PointerEventData e) => Add("Enter");
    public void OnPointerExit(PointerEventData e) => Add("Exit");
    public void OnBeginDrag(PointerEventData e) => Add("BeginDrag");
    public void OnDrag(PointerEventData e) => Add("Drag");
    public void OnEndDrag(PointerEventData e) => Add("EndDrag");
    public void OnDrop(PointerEventData e) => Add("Drop");
    public void OnScroll(PointerEventData e) => Add("Scroll");
}
