namespace Orbin.Engine.Desktop;

/// <summary>Textures by file stem under content/sprites, plus a 1×1 white one for solid colour.</summary>
public interface ITextureSource
{
    TextureInfo White { get; }

    /// <summary>None when the file is missing or unreadable (reported once by the source).</summary>
    TextureInfo? Get(string texture);
}
