namespace Orbin.Engine.Desktop;

/// <summary>
/// A loaded texture as the batcher needs it: a handle the renderer understands, its pixel size, and whether every
/// pixel is fully opaque (drawn at full colour it then needs no blending).
/// </summary>
public readonly record struct TextureInfo(object Handle, int Width, int Height, bool Opaque = false);
