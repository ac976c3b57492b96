using Orbin.Engine;

namespace Orbin.Editor;

/// <summary>
/// The invisible surface over the board in the editor: a press or a drag paints the chosen kind, the right
/// button clears, the wheel scrolls a tall layout. A drag is one change to undo.
/// </summary>
public sealed class BoardPainter : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IScrollHandler
{
    public EditorController? controller;

    private bool clearing;

    public void OnPointerDown(PointerEventData eventData)
    {
        clearing = eventData.Button == PointerEventData.InputButton.Right;
        controller?.BeginStroke(eventData.Position, clearing);
    }

    public void OnDrag(PointerEventData eventData) => controller?.PaintAt(eventData.Position, clearing);

    public void OnPointerUp(PointerEventData eventData) => controller?.EndStroke();

    public void OnScroll(PointerEventData eventData) => controller?.ScrollBy(-eventData.ScrollDelta.Y);
}
