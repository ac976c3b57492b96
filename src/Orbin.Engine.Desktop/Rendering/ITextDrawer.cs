using System.Numerics;

namespace Orbin.Engine.Desktop;

/// <summary>Turns a text item into glyph quads.</summary>
public interface ITextDrawer
{
    /// <summary>Adds the glyphs of <paramref name="item"/>; <paramref name="toTarget"/> maps its local units to target pixels.</summary>
    void Draw(in DrawItem item, in Matrix4x4 toTarget, QuadBatch batch);
}
