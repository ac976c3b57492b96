using System.Numerics;
using System.Runtime.CompilerServices;

namespace Orbin.Engine;

/// <summary>
/// Runs the engine without a window: fixed frame time, injected pointer and key events, stepping by count or
/// until a condition. Every game test runs here. Creating one resets every class-wide value, starts with an
/// empty in-memory preferences store and clears the recent log lines.
/// <code>
/// var host = new HeadlessHost();
/// host.LoadScene(1);
/// host.Drag(from, to);
/// host.StepUntil(() => GameObject.Find("VictoryWindow") != null, maxFrames: 600);
/// </code>
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(float frameTime = 1f / 60f, int width = (int)Canvas.ReferenceWidth, int height = (int)Canvas.ReferenceHeight)
    {
        FrameTime = frameTime;
        World = World.CreateFresh();
        // Each run starts with nothing saved, whatever store the last one used.
        Prefs.Store = new PrefsStore();
        Log.ClearRecent();
        World.Screen.Width = width;
        World.Screen.Height = height;
    }

    public World World { get; }

    public float FrameTime { get; set; }

    /// <summary>When set, an error raised by a component during a step fails the step.</summary>
    public bool FailOnErrors { get; set; } = true;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            int before = World.Errors.Count;
            World.Step(FrameTime);
            if (FailOnErrors && World.Errors.Count > before)
                throw new InvalidOperationException("A component failed during the frame.", World.Errors[before]);
        }
    }

    /// <summary>
    /// Steps until <paramref name="condition"/> holds; returns the frames taken, or throws past the limit naming
    /// what it waited for (<paramref name="what"/>, by default the condition as written).
    /// </summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 6000, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step();
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Waited {maxFrames} frames ({maxFrames * FrameTime:0.##} s) for {what}, and it never came.");
    }

    /// <summary>Steps frames covering <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    /// <summary>Builds the scene now; a test asking for a scene that is not registered fails here.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!World.Scenes.LoadSceneNow(buildIndex))
            throw new InvalidOperationException($"Scene with build index {buildIndex} is not registered.");
    }

    public void PointerDown(Vector2 screen, int pointerId = 0) =>
        World.Input.QueuePointer(new PointerEvent(PointerEventKind.Down, pointerId, screen));

    public void PointerMove(Vector2 screen, int pointerId = 0) =>
        World.Input.QueuePointer(new PointerEvent(PointerEventKind.Move, pointerId, screen));

    public void PointerUp(Vector2 screen, int pointerId = 0) =>
        World.Input.QueuePointer(new PointerEvent(PointerEventKind.Up, pointerId, screen));

    public void PointerExit(Vector2 screen, int pointerId = 0) =>
        World.Input.QueuePointer(new PointerEvent(PointerEventKind.Exit, pointerId, screen));

    public void Wheel(Vector2 screen, float delta) =>
        World.Input.QueuePointer(new PointerEvent(PointerEventKind.Wheel, 0, screen, delta));

    public void KeyDown(Key key) => World.Input.QueueKeyDown(key);

    /// <summary>A key pressed and released, seen as released in the next frame.</summary>
    public void KeyRelease(Key key) => World.Input.QueueKeyUp(key);

    public void PadDown(PadButton button) => World.Input.QueuePadDown(button);

    public void PadUp(PadButton button) => World.Input.QueuePadUp(button);

    /// <summary>Holds the left stick where it is put until it is put elsewhere (zero lets it go).</summary>
    public void Stick(Vector2 stick) => World.Input.QueueLeftStick(stick);

    public void Type(string text)
    {
        foreach (var c in text) World.Input.QueueText(c);
    }

    /// <summary>Presses at <paramref name="from"/>, drags in <paramref name="steps"/> moves to <paramref name="to"/> and releases, a frame per event.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, int pointerId = 0)
    {
        PointerDown(from, pointerId);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps), pointerId);
            Step();
        }
        PointerUp(to, pointerId);
        Step();
    }

    /// <summary>Press and release at one point.</summary>
    public void Click(Vector2 screen, int pointerId = 0)
    {
        PointerDown(screen, pointerId);
        Step();
        PointerUp(screen, pointerId);
        Step();
    }

    /// <summary>Screen pixels of a world point under the main camera.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var cam = Camera.Main ?? throw new InvalidOperationException("No camera in the scene.");
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public DrawList DrawFrame()
    {
        var list = new DrawList();
        World.BuildDrawList(list);
        return list;
    }
}
