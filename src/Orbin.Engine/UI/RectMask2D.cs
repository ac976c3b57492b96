namespace Orbin.Engine;

/// <summary>Clips drawing and pointer hits of everything below to this element's rectangle (scroll viewports).</summary>
public sealed class RectMask2D : Component
{
}
