namespace Orbin.Engine.Desktop;

/// <summary>How a run of quads is blended over what is drawn: premultiplied alpha, or added light.</summary>
public enum QuadBlend { Alpha, Additive }
