using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Orbin.Engine.Desktop;

/// <summary>
/// Hands the window's mouse events to the engine's input in play-area pixels, in the order they came; touches are
/// polled once a frame. The mouse is pointer 0 and its right button <see cref="PointerEvent.RightMouse"/>; touches are
/// pointers from 1. The mouse leaving the window is an Exit.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private readonly SdlMouseEvents? events = SdlMouseEvents.TryStart();
    private readonly List<WindowMouseEvent> arrived = new();
    private MouseState lastMouse;
    private bool mouseInside;
    private (int X, int Y) lastAt;
    private bool rightHeld;

    public void PollPointers(InputState input, PlayArea area, int windowWidth, int windowHeight)
    {
        if (events != null) TakeEvents(input, area, windowWidth, windowHeight);
        else PollMouse(input, area, windowWidth, windowHeight);

        TouchPanel.DisplayWidth = windowWidth;
        TouchPanel.DisplayHeight = windowHeight;
        foreach (var touch in TouchPanel.GetState())
        {
            var kind = touch.State switch
            {
                TouchLocationState.Pressed => PointerEventKind.Down,
                TouchLocationState.Moved => PointerEventKind.Move,
                TouchLocationState.Released => PointerEventKind.Up,
                _ => (PointerEventKind?)null,
            };
            if (kind is { } k) input.QueuePointer(new PointerEvent(k, touch.Id + 1, area.ToPlay(touch.Position.X, touch.Position.Y)));
        }
    }

    /// <summary>The game stops getting the mouse (window in the background): a press in progress ends.</summary>
    public void Leave(InputState input, PlayArea area)
    {
        // What came meanwhile is not the game's.
        arrived.Clear();
        events?.Drain(arrived);
        arrived.Clear();
        if (!mouseInside) return;
        input.QueuePointer(new PointerEvent(PointerEventKind.Exit, 0, area.ToPlay(lastAt.X, lastAt.Y)));
        mouseInside = false;
    }

    private void TakeEvents(InputState input, PlayArea area, int windowWidth, int windowHeight)
    {
        arrived.Clear();
        events!.Drain(arrived);
        foreach (var e in arrived)
        {
            if (e.Kind == WindowMouseKind.Leave)
            {
                Exit(input, area);
                continue;
            }
            if (e.Kind == WindowMouseKind.Wheel)
            {
                if (mouseInside) input.QueuePointer(new PointerEvent(PointerEventKind.Wheel, 0, area.ToPlay(lastAt.X, lastAt.Y), e.Wheel));
                continue;
            }
            // A held button keeps reporting the mouse outside the window; there it has left.
            if (e.X < 0 || e.Y < 0 || e.X >= windowWidth || e.Y >= windowHeight)
            {
                Exit(input, area);
                continue;
            }
            var at = area.ToPlay(e.X, e.Y);
            if (!mouseInside || (e.X, e.Y) != lastAt)
            {
                input.QueuePointer(new PointerEvent(PointerEventKind.Move, 0, at));
                if (rightHeld) input.QueuePointer(new PointerEvent(PointerEventKind.Move, PointerEvent.RightMouse, at));
            }
            mouseInside = true;
            lastAt = (e.X, e.Y);
            if (e.Kind == WindowMouseKind.Down) input.QueuePointer(new PointerEvent(PointerEventKind.Down, 0, at));
            else if (e.Kind == WindowMouseKind.Up) input.QueuePointer(new PointerEvent(PointerEventKind.Up, 0, at));
            else if (e.Kind == WindowMouseKind.RightDown || e.Kind == WindowMouseKind.RightUp) Right(input, e.Kind == WindowMouseKind.RightDown, at);
        }
    }

    private void Right(InputState input, bool down, System.Numerics.Vector2 at)
    {
        // A release without its press (the press came before the window had the mouse) is not passed on.
        if (down == rightHeld) return;
        rightHeld = down;
        input.QueuePointer(new PointerEvent(down ? PointerEventKind.Down : PointerEventKind.Up, PointerEvent.RightMouse, at));
    }

    private void Exit(InputState input, PlayArea area)
    {
        if (rightHeld)
        {
            rightHeld = false;
            input.QueuePointer(new PointerEvent(PointerEventKind.Exit, PointerEvent.RightMouse, area.ToPlay(lastAt.X, lastAt.Y)));
        }
        if (!mouseInside) return;
        input.QueuePointer(new PointerEvent(PointerEventKind.Exit, 0, area.ToPlay(lastAt.X, lastAt.Y)));
        mouseInside = false;
    }

    /// <summary>Without the event watch: the mouse as it is at this frame.</summary>
    private void PollMouse(InputState input, PlayArea area, int windowWidth, int windowHeight)
    {
        var mouse = Mouse.GetState();
        var at = area.ToPlay(mouse.X, mouse.Y);
        bool inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < windowWidth && mouse.Y < windowHeight;
        bool down = mouse.LeftButton == ButtonState.Pressed, wasDown = lastMouse.LeftButton == ButtonState.Pressed;
        if (inside)
        {
            if (!mouseInside || (mouse.X, mouse.Y) != lastAt)
                input.QueuePointer(new PointerEvent(PointerEventKind.Move, 0, at));
            if (down && !wasDown) input.QueuePointer(new PointerEvent(PointerEventKind.Down, 0, at));
            if (!down && wasDown) input.QueuePointer(new PointerEvent(PointerEventKind.Up, 0, at));
            bool right = mouse.RightButton == ButtonState.Pressed;
            if (right && rightHeld && (mouse.X, mouse.Y) != lastAt) input.QueuePointer(new PointerEvent(PointerEventKind.Move, PointerEvent.RightMouse, at));
            if (right != rightHeld) Right(input, right, at);
            int wheel = mouse.ScrollWheelValue - lastMouse.ScrollWheelValue;
            if (wheel != 0) input.QueuePointer(new PointerEvent(PointerEventKind.Wheel, 0, at, wheel / 120f));
            lastAt = (mouse.X, mouse.Y);
        }
        else Exit(input, area);
        mouseInside = inside;
        lastMouse = mouse;
    }

    public void Dispose() => events?.Dispose();
}
