namespace Orbin.ContentBaker;

/// <summary>A file the baker produces, relative to content/.</summary>
public sealed record BakedFile(string RelativePath, byte[] Bytes);
