using System.Numerics;

namespace Orbin.Engine;

/// <summary>A corner of a graphic's quad: position in the element's local space and its colour.</summary>
public struct UIVertex
{
    public Vector3 Position;
    public Color Color;

    public UIVertex(Vector3 position, Color color)
    {
        Position = position;
        Color = color;
    }
}
