using System.Buffers.Binary;
using System.Text;
using NVorbis;

namespace Orbin.Engine;

/// <summary>Length of a sound file without decoding it: WAV from its header, OGG through the Vorbis reader.</summary>
internal static class SoundFileLength
{
    private const int PcmFormat = 1;

    public static float? Read(string path, out string? error)
    {
        error = null;
        try
        {
            if (path.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase))
            {
                using var reader = new VorbisReader(path);
                return (float)reader.TotalTime.TotalSeconds;
            }
            using var f = File.OpenRead(path);
            return ReadWav(f, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Walks the RIFF chunks: the format chunk gives bytes per second, the data chunk the byte count. A compressed
    /// file (ADPCM) also gives its exact sample count in a fact chunk; its byte rate is only rounded.
    /// </summary>
    public static float? ReadWav(Stream s, out string? error)
    {
        error = null;
        Span<byte> head = stackalloc byte[12];
        if (s.ReadAtLeast(head, 12, throwOnEndOfStream: false) != 12
            || Encoding.ASCII.GetString(head[..4]) != "RIFF" || Encoding.ASCII.GetString(head[8..12]) != "WAVE")
        {
            error = "not a RIFF/WAVE file";
            return null;
        }
        int byteRate = 0, sampleRate = 0, format = 0;
        long factSamples = -1;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (s.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            var id = Encoding.ASCII.GetString(chunk[..4]);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (id == "fmt ")
            {
                if (size < 16 || s.ReadAtLeast(fmt, 16, throwOnEndOfStream: false) != 16) break;
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[8..]);
                size -= 16;
            }
            else if (id == "fact" && size >= 4)
            {
                if (s.ReadAtLeast(chunk[..4], 4, throwOnEndOfStream: false) != 4) break;
                factSamples = BinaryPrimitives.ReadUInt32LittleEndian(chunk);
                size -= 4;
            }
            else if (id == "data")
            {
                if (byteRate <= 0) break;
                if (format != PcmFormat && factSamples >= 0 && sampleRate > 0) return (float)((double)factSamples / sampleRate);
                return (float)((double)size / byteRate);
            }
            // Chunks are padded to an even length.
            s.Seek(size + (size & 1), SeekOrigin.Current);
        }
        error = byteRate <= 0 ? "no usable format chunk" : "no data chunk";
        return null;
    }
}
