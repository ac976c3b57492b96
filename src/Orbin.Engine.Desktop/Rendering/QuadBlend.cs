namespace Orbin.Engine.Desktop;

/// <summary>How a run of quads is blended over what is drawn: premultiplied alpha, added light, or written over (opaque pictures at full colour, which software GL fills far faster).</summary>
public enum QuadBlend { Alpha, Additive, Opaque }
