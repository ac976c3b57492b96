using System.Numerics;
using Orbin.Engine;

namespace Orbin.PlayerInput;

/// <summary>What the touch pad knows about the finger at one event: where it is on screen and in the world, and what lies under it.</summary>
public class TouchPadEventArgs
{
    public ICustomMessageTarget? firstSelected;
    /// <summary>The colliders under the finger, refilled in place at each event.</summary>
    public readonly List<Collider2D> hits = new();
    public Vector2 touchDeltaPosRaw;
    public Vector2 priorityAxe;
    public Vector2 lastDragDir;
    public Vector3 wPos;
    public Vector2 touchPos;

    public Vector2 DragDirection => touchDeltaPosRaw;

    public Vector2 PriorAxe => priorityAxe;

    public Vector2 LastDragDirection => lastDragDir;

    public Vector3 WorldPos => wPos;

    /// <summary>Forgets the last touch, as a new one would start: the pad keeps one for every press.</summary>
    public void Reset()
    {
        firstSelected = null;
        hits.Clear();
        touchDeltaPosRaw = priorityAxe = lastDragDir = touchPos = Vector2.Zero;
        wPos = Vector3.Zero;
    }

    public void SetTouch(Vector2 position, Vector2 deltaPosition, TouchPhase phase)
    {
        touchPos = position;
        var cam = Camera.Main;
        wPos = cam != null ? cam.ScreenToWorldPoint(new Vector3(position, 0)) : Vector3.Zero;
        Physics2D.OverlapPointNonAlloc(new Vector2(wPos.X, wPos.Y), hits);
        touchDeltaPosRaw = deltaPosition;
        if (phase != TouchPhase.Moved) return;
        lastDragDir = deltaPosition;
        priorityAxe = GetPriorityOneDirAbs(deltaPosition);
    }

    public GameObject? GetIconDrag() => firstSelected?.GetDataIcon();

    /// <summary>The dominant axis of a movement; a tie counts as vertical.</summary>
    public static Vector2 GetPriorityOneDirAbs(Vector2 dir) =>
        MathF.Abs(dir.X) <= MathF.Abs(dir.Y) ? new Vector2(0, 1) : new Vector2(1, 0);
}
