namespace Orbin.Engine.Desktop;

/// <summary>
/// A loaded texture as the batcher needs it: a handle the renderer understands, its pixel size, and whether every
/// pixel is fully opaque (drawn at full colour it then needs no blending). A picture packed on an atlas page has
/// the page as its handle and size, and its own pixels start at (<paramref name="X"/>, <paramref name="Y"/>) there.
/// </summary>
public readonly record struct TextureInfo(object Handle, int Width, int Height, bool Opaque = false, int X = 0, int Y = 0);
