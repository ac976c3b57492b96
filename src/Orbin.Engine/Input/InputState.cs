using System.Numerics;

namespace Orbin.Engine;

/// <summary>Keys and pointer events of the current frame, fed by the host.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> down = new();
    private readonly HashSet<Key> pressedThisFrame = new();
    private readonly HashSet<Key> releasedThisFrame = new();
    private readonly List<(Key Key, bool Down)> queuedKeys = new();
    private readonly HashSet<Key> changedThisFrame = new();
    private readonly List<PointerEvent> queuedPointer = new();
    private readonly List<PointerEvent> framePointer = new();
    private readonly List<char> queuedText = new();
    private readonly List<char> frameText = new();
    private readonly HashSet<PadButton> padDown = new();
    private readonly HashSet<PadButton> padPressed = new();
    private readonly HashSet<PadButton> padQueuedPress = new();
    private readonly HashSet<PadButton> padQueuedRelease = new();
    private Vector2 queuedStick;

    /// <summary>Pointer events delivered this frame, in arrival order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => framePointer;

    /// <summary>Characters typed this frame.</summary>
    public IReadOnlyList<char> TypedText => frameText;

    /// <summary>Last known position of pointer 0.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>
    /// State of pointer 0 after all of the frame's events: a Down and an Up in one frame leave it
    /// false, though both still appear in PointerEvents.
    /// </summary>
    public bool PointerDown { get; private set; }

    /// <summary>The left stick of the first gamepad, each axis -1..1 (up positive), dead zone already applied.</summary>
    public Vector2 LeftStick { get; private set; }

    public void QueueKeyDown(Key k) => queuedKeys.Add((k, true));
    public void QueueKeyUp(Key k) => queuedKeys.Add((k, false));
    public void QueuePointer(PointerEvent e) => queuedPointer.Add(e);
    public void QueueText(char c) => queuedText.Add(c);
    public void QueuePadDown(PadButton b) => padQueuedPress.Add(b);
    public void QueuePadUp(PadButton b) => padQueuedRelease.Add(b);
    public void QueueLeftStick(Vector2 stick) => queuedStick = stick;

    public bool GetKey(Key k) => down.Contains(k);
    public bool GetKeyDown(Key k) => pressedThisFrame.Contains(k);
    public bool GetKeyUp(Key k) => releasedThisFrame.Contains(k);
    /// <summary>Keys that went down this frame.</summary>
    public IReadOnlyCollection<Key> KeysPressed => pressedThisFrame;

    /// <summary>Pad buttons that went down this frame.</summary>
    public IReadOnlyCollection<PadButton> PadPressed => padPressed;

    public bool GetPad(PadButton b) => padDown.Contains(b);
    public bool GetPadDown(PadButton b) => padPressed.Contains(b);

    internal void BeginFrame()
    {
        TakeKeyEvents();
        padPressed.Clear();
        foreach (var b in padQueuedPress) { padPressed.Add(b); padDown.Add(b); }
        foreach (var b in padQueuedRelease) padDown.Remove(b);
        padQueuedPress.Clear();
        padQueuedRelease.Clear();
        LeftStick = queuedStick;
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
    /// Takes the queued key changes in order, but at most one change of each key: a key tapped inside one frame
    /// shows as pressed in one frame and released in the next, and three quick taps are three presses.
    /// </summary>
    private void TakeKeyEvents()
    {
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        changedThisFrame.Clear();
        int taken = 0;
        for (; taken < queuedKeys.Count; taken++)
        {
            var (key, isDown) = queuedKeys[taken];
            if (!changedThisFrame.Add(key)) break;
            if (isDown)
            {
                pressedThisFrame.Add(key);
                down.Add(key);
            }
            else
            {
                releasedThisFrame.Add(key);
                down.Remove(key);
            }
        }
        queuedKeys.RemoveRange(0, taken);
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
