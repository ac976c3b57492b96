namespace Orbin.Engine.Desktop;

/// <summary>Consecutive quads sharing one texture and blend: one draw call.</summary>
public readonly record struct QuadRun(object Texture, QuadBlend Blend, int FirstQuad, int QuadCount);
