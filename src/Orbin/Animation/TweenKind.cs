namespace Orbin.Animation;

/// <summary>Kind of a tween record: what it animates and where the value goes.</summary>
public enum TweenKind
{
    FloatTween = 0,
    Vector3Tween = 1,
    Vector3TweenMove = 2,
}
