using System.Numerics;
using Orbin.Engine;
using Orbin.Profile;

namespace Orbin.Map;

/// <summary>
/// The player's marker on the next level's button: it points at the button from above, turns over when the
/// button is in the upper half of the screen so it stays in view, and wobbles a little (not with reduced motion).
/// The picture inside turns the other way and stays upright.
/// </summary>
public sealed class RotateAvatar : Component
{
    public const float WobbleDegrees = 5f;

    public Image? playerImage;
    public RectTransform? maskRect;
    public bool rotate = true;
    public bool flip = true;

    /// <summary>The marker's own rectangle, a child of the canvas placed at its centre.</summary>
    public RectTransform? Group;

    public LevelButton? activeButton;
    public Canvas? mainCanvas;
    public float groupAngleZ;
    public bool topHalf;

    protected override void LateUpdate()
    {
        var map = MapController.Instance;
        if (!map.IsAlive() || Group == null) return;
        activeButton = map.ActiveButton;
        if (!mainCanvas.IsAlive()) mainCanvas = map.parentCanvas;
        if (!activeButton.IsAlive() || !mainCanvas.IsAlive() || activeButton.GameObject.RectTransform is not { } buttonRect) return;

        float w = Screen.Width, h = Screen.Height;
        var canvasSize = mainCanvas.Size;
        if (w <= 0 || h <= 0) return;
        var p = RectTransformUtility.WorldToScreenPoint(buttonRect, buttonRect.Position);
        var placed = new Vector2(p.X / w * canvasSize.X - canvasSize.X / 2, canvasSize.Y / 2 - (h - p.Y) / h * canvasSize.Y);
        Group.AnchoredPosition = placed;

        topHalf = flip && placed.Y > 0;
        groupAngleZ = LerpAngle(groupAngleZ, topHalf ? 180f : 0f, 2f * Time.DeltaTime);
        Group.LocalRotation = !rotate ? (topHalf ? 180f : 0f)
            : PlayerSettings.ReducedMotion ? groupAngleZ
            : groupAngleZ + WobbleDegrees * MathF.Sin(2f * Time.GameTime);
        if (maskRect != null) maskRect.LocalRotation = -Group.LocalRotation;
    }

    /// <summary>From <paramref name="from"/> towards <paramref name="to"/> along the shorter arc, in degrees.</summary>
    public static float LerpAngle(float from, float to, float t)
    {
        float delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return from + delta * Mathf.Clamp01(t);
    }
}
