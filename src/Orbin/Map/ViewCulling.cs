using Orbin.Engine;

namespace Orbin.Map;

/// <summary>
/// Draws the picture on its object only while it comes near the scroll view, so the biomes far from the
/// player's level cost nothing: their textures load when they are first scrolled towards, not at start.
/// </summary>
public sealed class ViewCulling : Component
{
    /// <summary>Distance outside the view, in canvas units, at which the picture is already drawn.</summary>
    public float margin = 300f;

    public Graphic? picture;
    public RectTransform? view;

    protected override void Awake() => Refresh();

    // After the scroll view moved its content this frame.
    protected override void LateUpdate() => Refresh();

    public void Refresh()
    {
        if (!picture.IsAlive() || !view.IsAlive() || GameObject.RectTransform is not { } own) return;
        var r = own.WorldRect;
        var v = view.WorldRect;
        bool near = r.YMax > v.Y - margin && r.Y < v.YMax + margin && r.XMax > v.X - margin && r.X < v.XMax + margin;
        if (picture.Enabled != near) picture.Enabled = near;
    }
}
