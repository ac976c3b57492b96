using System.Numerics;

namespace Orbin.Engine;

/// <summary>Keys and pointer events of the current frame, fed by the host.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> down = new();
    private readonly HashSet<Key> pressedThisFrame = new();
    private readonly HashSet<Key> releasedThisFrame = new();
    private readonly HashSet<Key> queuedPress = new();
    private readonly HashSet<Key> queuedRelease = new();
    private readonly List<PointerEvent> queuedPointer = new();
    private readonly List<PointerEvent> framePointer = new();
    private readonly List<char> queuedText = new();
    private readonly List<char> frameText = new();

    /// <summary>Pointer events delivered this frame, in arrival order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => framePointer;

    /// <summary>Characters typed this frame.</summary>
    public IReadOnlyList<char> TypedText => frameText;

    /// <summary>Last known position of pointer 0.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public void QueueKeyDown(Key k) => queuedPress.Add(k);
    public void QueueKeyUp(Key k) => queuedRelease.Add(k);
    public void QueuePointer(PointerEvent e) => queuedPointer.Add(e);
    public void QueueText(char c) => queuedText.Add(c);

    public bool GetKey(Key k) => down.Contains(k);
    public bool GetKeyDown(Key k) => pressedThisFrame.Contains(k);
    public bool GetKeyUp(Key k) => releasedThisFrame.Contains(k);

    internal void BeginFrame()
    {
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        foreach (var k in queuedPress) { pressedThisFrame.Add(k); down.Add(k); }
        foreach (var k in queuedRelease) { releasedThisFrame.Add(k); down.Remove(k); }
        queuedPress.Clear();
        queuedRelease.Clear();
        TakePointerEvents();
        frameText.Clear();
        frameText.AddRange(queuedText);
        queuedText.Clear();
        foreach (var e in framePointer)
        {
            if (e.PointerId != 0 || e.Kind == PointerEventKind.Wheel) continue;
            PointerPosition = e.Position;
            if (e.Kind == PointerEventKind.Down) PointerDown = true;
            else if (e.Kind is PointerEventKind.Up or PointerEventKind.Exit) PointerDown = false;
        }
    }

    /// <summary>
    /// Takes the queued pointer events in order, but at most one press or release of each pointer: a tap shorter
    /// than a frame then shows as a press in one frame and a release in the next, so code that looks at a pointer
    /// once a frame still sees both. What is left waits for the next frame.
    /// </summary>
    private void TakePointerEvents()
    {
        framePointer.Clear();
        int taken = 0;
        for (; taken < queuedPointer.Count; taken++)
        {
            var e = queuedPointer[taken];
            if (e.Kind is PointerEventKind.Down or PointerEventKind.Up && HasButtonChange(e.PointerId)) break;
            framePointer.Add(e);
        }
        queuedPointer.RemoveRange(0, taken);
    }

    private bool HasButtonChange(int pointerId)
    {
        foreach (var e in framePointer)
            if (e.PointerId == pointerId && e.Kind is PointerEventKind.Down or PointerEventKind.Up) return true;
        return false;
    }
}

/// <summary>Input queries for game code.</summary>
public static class Input
{
    public static bool GetKey(Key k) => World.Current.Input.GetKey(k);
    public static bool GetKeyDown(Key k) => World.Current.Input.GetKeyDown(k);
    public static bool GetKeyUp(Key k) => World.Current.Input.GetKeyUp(k);
    public static Vector2 PointerPosition => World.Current.Input.PointerPosition;
}
