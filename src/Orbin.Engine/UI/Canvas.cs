using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// Root of an interface tree drawn over the world (screen-space overlay).
///
/// Scaling: one canvas unit is <see cref="ScaleFactor"/> = play-area height / 1920 pixels on both axes
/// (match height). The canvas is 1920 units tall and play-area width / scale wide, so on the 9:16 play area
/// the host letterboxes it is exactly the 1080 × 1920 reference and units map 1:1 onto reference pixels.
/// The canvas places its own rectangle (centre of the play area, scale 1), so world coordinates of its
/// elements are canvas units with the origin at the bottom-left; keep canvases at the root of the scene.
///
/// Drawing: <see cref="Renderer.SortingOrder"/> orders canvases (equal orders draw in creation order); a canvas
/// emits its active graphics in hierarchy order, parents before children, siblings by index.
/// A canvas under another canvas is an ordinary element of the outer one.
/// Waking the first canvas installs the engine's <see cref="EventSystem"/>.
/// </summary>
public sealed class Canvas : Renderer
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    private readonly CanvasEmitter emitter = new();

    /// <summary>Play-area pixels per canvas unit.</summary>
    public float ScaleFactor => World.Current.Screen.Height > 0 ? World.Current.Screen.Height / ReferenceHeight : 1f;

    /// <summary>Size of the canvas in canvas units.</summary>
    public Vector2 Size => new(World.Current.Screen.Width / ScaleFactor, ReferenceHeight);

    public RectTransform? RectTransform => GameObject.RectTransform;

    /// <summary>True when no canvas encloses this one.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() == null;

    /// <summary>The outermost enclosing canvas (this one when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    /// <summary>Play-area pixels (origin bottom-left) to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * ScaleFactor;

    protected internal override void Awake()
    {
        if (GameObject.RectTransform == null)
            Log.Error($"Canvas '{Name}' is on an object without a RectTransform; make it with GameObject.CreateUI.");
        EventSystem.Install(GameObject.World);
        FitToScreen();
    }

    protected internal override void OnEnable()
    {
        EventSystem.Install(GameObject.World).Register(this);
        FitToScreen();
    }

    protected internal override void OnDisable() => EventSystem.Current?.Unregister(this);

    /// <summary>Sizes every root canvas to the play area now (the engine does this before events and drawing).</summary>
    public static void ForceUpdateCanvases() => EventSystem.Current?.FitCanvases();

    /// <summary>Follows the play area: a resize reaches every element through its anchors.</summary>
    internal void FitToScreen()
    {
        if (GameObject.RectTransform is not { } rt || !IsRootCanvas) return;
        var size = Size;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        if (Transform.Parent == null)
        {
            rt.AnchoredPosition = size / 2;
            if (rt.LocalScale != Vector3.One) rt.LocalScale = Vector3.One;
            if (rt.LocalRotation != 0) rt.LocalRotation = 0;
        }
        else
        {
            var centre = new Vector3(size / 2, 0);
            if (rt.Position != centre) rt.Position = centre;
        }
    }

    internal override void Emit(DrawList list)
    {
        if (GameObject.RectTransform == null || !IsRootCanvas) return;
        FitToScreen();
        emitter.Emit(this, list);
    }
}
