using System.Numerics;
using Orbin.Engine;

namespace Orbin.Animation;

/// <summary>A hand-placed path on a scene object, along which other objects can be moved.</summary>
public sealed class SceneCurve : Component
{
    public CatmullRomCurve curve = new();
    public DisplayMode displayMode = DisplayMode.Display;
    public Color color = Color.White;

    /// <summary>Set once the curve exists; an authored curve comes with it set and is used as it is.</summary>
    public bool created;

    /// <summary>Raised whenever the curve is built anew.</summary>
    public Action? ChangeCurveEvent;

    public bool Created => created;

    public int HandlesCount => created ? curve.HandlesCount : 0;

    public float Length => created ? curve.Length : 0;

    protected override void Awake()
    {
        if (!created) SetInitial();
    }

    /// <summary>A default curve: a dip through three points, or the vertical centre line of an interface rectangle.</summary>
    public void SetInitial()
    {
        var height = RectHeight();
        curve = height is { } h
            ? new CatmullRomCurve([new Vector3(0, -h / 2, 0), new Vector3(0, -h / 6, 0), new Vector3(0, h / 6, 0), new Vector3(0, h / 2, 0)])
            : new CatmullRomCurve([new Vector3(-1, 0, 0), new Vector3(0, -1, 0), new Vector3(1, 0, 0)]);
        ChangeCurveEvent?.Invoke();
        created = true;
    }

    /// <summary>
    /// Moves <paramref name="gObject"/> from the first to the last handle; the curve's points are taken in
    /// <paramref name="relativeTo"/>'s local space.
    /// </summary>
    public void MoveAlongPath(GameObject gObject, Transform? relativeTo, float time, float delay, EaseAnim easeAnim, Action? completeCallback)
    {
        var path = curve;
        SimpleTween.Value(gObject, 0, path.Length, time)
            .SetDelay(delay)
            .SetEase(easeAnim)
            .SetOnUpdate((float dist) =>
            {
                if (!gObject.IsAlive()) return;
                var point = path.GetPosition(dist);
                gObject.Transform.Position = relativeTo.IsAlive() ? relativeTo.TransformPoint(point) : point;
            })
            .AddCompleteCallback(completeCallback);
    }

    public void AddPoint(int i) => Edited(() => curve.AddPoint(i));

    public void AddPoint(Vector3 position) => Edited(() => curve.AddPoint(position));

    public void RemovePoint(int i) => Edited(() => curve.RemovePoint(i));

    public void ChangePoint(int i, Vector3 position) => Edited(() => curve.ChangePoint(i, position));

    public Vector3 GetHandlePosition(int i) => curve.GetHandlePosition(i);

    private void Edited(Action edit)
    {
        edit();
        ChangeCurveEvent?.Invoke();
    }

    private float? RectHeight() => GameObject.RectTransform is { } rect ? rect.Size.Y : null;
}
