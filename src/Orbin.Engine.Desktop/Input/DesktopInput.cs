using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Orbin.Engine.Desktop;

/// <summary>
/// Polls mouse and touch once a frame and queues what changed into the engine's input, in play-area pixels. The mouse is pointer 0; touches are pointers from 1. The mouse leaving the window is an Exit.
/// </summary>
internal sealed class DesktopInput
{
    private MouseState lastMouse;
    private bool mouseInside;

    public void PollPointers(InputState input, PlayArea area, int windowWidth, int windowHeight)
    {
        var mouse = Mouse.GetState();
        var at = area.ToPlay(mouse.X, mouse.Y);
        bool inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < windowWidth && mouse.Y < windowHeight;
        bool down = mouse.LeftButton == ButtonState.Pressed, wasDown = lastMouse.LeftButton == ButtonState.Pressed;
        if (inside)
        {
            if (!mouseInside || mouse.X != lastMouse.X || mouse.Y != lastMouse.Y)
                input.QueuePointer(new PointerEvent(PointerEventKind.Move, 0, at));
            if (down && !wasDown) input.QueuePointer(new PointerEvent(PointerEventKind.Down, 0, at));
            if (!down && wasDown) input.QueuePointer(new PointerEvent(PointerEventKind.Up, 0, at));
            bool right = mouse.RightButton == ButtonState.Pressed, wasRight = lastMouse.RightButton == ButtonState.Pressed;
            if (right && !wasRight) input.QueuePointer(new PointerEvent(PointerEventKind.Down, PointerEvent.RightMouse, at));
            if (right && wasRight && (mouse.X != lastMouse.X || mouse.Y != lastMouse.Y))
                input.QueuePointer(new PointerEvent(PointerEventKind.Move, PointerEvent.RightMouse, at));
            if (!right && wasRight) input.QueuePointer(new PointerEvent(PointerEventKind.Up, PointerEvent.RightMouse, at));
            int wheel = mouse.ScrollWheelValue - lastMouse.ScrollWheelValue;
            if (wheel != 0) input.QueuePointer(new PointerEvent(PointerEventKind.Wheel, 0, at, wheel / 120f));
        }
        else if (mouseInside)
        {
            input.QueuePointer(new PointerEvent(PointerEventKind.Exit, 0, at));
        }
        mouseInside = inside;
        lastMouse = mouse;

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

    /// <summary>The game stops getting the mouse (window in the background, quit prompt open): a press in progress ends.</summary>
    public void Leave(InputState input, PlayArea area)
    {
        if (!mouseInside) return;
        input.QueuePointer(new PointerEvent(PointerEventKind.Exit, 0, area.ToPlay(lastMouse.X, lastMouse.Y)));
        mouseInside = false;
    }
}
