using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// Orthographic camera looking down -z at its object's position. The view is 2·<see cref="OrthographicSize"/>
/// world units tall and as wide as the play area's aspect allows.
/// </summary>
public sealed class Camera : Renderer
{
    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.05f, 0.2f, 0.35f);

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get => World.Current.FindMainCamera();
    }

    public float Aspect => Screen.Height == 0 ? 1f : (float)Screen.Width / Screen.Height;

    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>Screen pixels (origin bottom-left) to world; z of the result is <paramref name="screen"/>.Z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var v = new Vector2(Screen.Width == 0 ? 0.5f : screen.X / Screen.Width, Screen.Height == 0 ? 0.5f : screen.Y / Screen.Height);
        var w = ViewportToWorldPoint(v);
        return new Vector3(w.X, w.Y, screen.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0));

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, v.Y * Screen.Height, v.Z);
    }

    /// <summary>World to viewport: (0, 0) bottom-left, (1, 1) top-right; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Transform.Position;
        var x = (world.X - p.X) / (2 * HalfWidth) + 0.5f;
        var y = (world.Y - p.Y) / (2 * OrthographicSize) + 0.5f;
        return new Vector3(x, y, world.Z - p.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector2 viewport)
    {
        var p = Transform.Position;
        return new Vector3(p.X + (viewport.X - 0.5f) * 2 * HalfWidth, p.Y + (viewport.Y - 0.5f) * 2 * OrthographicSize, 0);
    }

    /// <summary>World rectangle the camera sees.</summary>
    public RectF WorldRect
    {
        get
        {
            var p = Transform.Position;
            return new RectF(p.X - HalfWidth, p.Y - OrthographicSize, 2 * HalfWidth, 2 * OrthographicSize);
        }
    }

    internal override void Emit(DrawList list) { }
}
