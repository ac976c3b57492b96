namespace Orbin.Engine;

/// <summary>Where text sits in its rectangle; the value travels in <see cref="DrawItem.Alignment"/>.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
