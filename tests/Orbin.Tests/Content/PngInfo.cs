/*
 * Reads a picture's size from fixed offsets without decoding it, which works because IHDR must be
 * a PNG's first chunk.
 */
using System.Buffers.Binary;

namespace Orbin.Tests.Content;

/// <summary>Width and height from a PNG's IHDR chunk.</summary>
public static class PngInfo
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) Size(byte[] bytes)
    {
        // The length test comes first, so the slices and both reads stay within the array.
        if (bytes.Length < 24 || !bytes.AsSpan(0, 8).SequenceEqual(Signature) || !bytes.AsSpan(12, 4).SequenceEqual("IHDR"u8))
            throw new InvalidDataException("not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }
}
