namespace Orbin.Engine.Desktop;

/// <summary>A loaded texture as the batcher needs it: a handle the renderer understands and its pixel size.</summary>
public readonly record struct TextureInfo(object Handle, int Width, int Height);
