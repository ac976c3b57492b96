using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// One pointer's state as the event system tracks it; the same record is passed to every handler of that
/// pointer. Positions are play-area pixels (origin bottom-left), like the raw events.
/// </summary>
public sealed class PointerEventData
{
    public enum InputButton { Left, Right, Middle }

    public PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }

    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The object that took the press (it receives the release), or none.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The element hit at the press, before bubbling.</summary>
    public GameObject? RawPointerPress { get; set; }

    /// <summary>The object that receives the drag events of this press.</summary>
    public GameObject? PointerDrag { get; set; }

    /// <summary>The element the pointer is over.</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The top-most element hit by the last event, before bubbling.</summary>
    public GameObject? CurrentRaycast { get; set; }

    /// <summary>The pointer's element and its ancestors that received an enter and no exit yet.</summary>
    public List<GameObject> Hovered { get; } = new();

    public InputButton Button { get; set; } = InputButton.Left;

    public bool Dragging { get; set; }

    /// <summary>Still a click if released now over the pressed object.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>False makes the drag start with the first move.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Wheel notches of a scroll event, y positive away from the user.</summary>
    public Vector2 ScrollDelta { get; set; }

    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float ClickTime { get; set; }

    public bool IsPointerDown { get; internal set; }

    public bool IsPointerMoving => Delta.LengthSquared() > 0;

    public override string ToString() =>
        $"pointer {PointerId} at {Position} press={PointerPress?.Name} drag={PointerDrag?.Name} enter={PointerEnter?.Name}";
}
