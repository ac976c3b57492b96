using System.Text;

namespace Orbin.Engine.Tests.Audio;

/// <summary>Writes small WAV files for the tests.</summary>
internal static class WavFile
{
    public static byte[] Build(int sampleRate, int channels, int bits, int frames, bool extraChunk = false)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        int blockAlign = channels * bits / 8;
        int dataSize = frames * blockAlign;
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        if (extraChunk)
        {
            // An odd-sized chunk before the format: readers must skip it and its pad byte.
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)bits);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataSize);
        w.Write(new byte[dataSize]);
        w.Flush();
        var bytes = ms.ToArray();
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }

    /// <summary>
    /// A mono IMA ADPCM file (silent blocks of 945 samples, 476 bytes): its byte rate is rounded, so only the fact
    /// chunk gives the exact length.
    /// </summary>
    public static byte[] ImaAdpcm(int sampleRate, int blocks)
    {
        const int perBlock = 945, blockBytes = 476;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(20);
        w.Write((short)0x11);
        w.Write((short)1);
        w.Write(sampleRate);
        w.Write((int)Math.Round((double)sampleRate * blockBytes / perBlock));
        w.Write((short)blockBytes);
        w.Write((short)4);
        w.Write((short)2);
        w.Write((short)perBlock);
        w.Write(Encoding.ASCII.GetBytes("fact"));
        w.Write(4);
        w.Write(blocks * perBlock);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(blocks * blockBytes);
        w.Write(new byte[blocks * blockBytes]);
        w.Flush();
        var bytes = ms.ToArray();
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }

    /// <summary>A mono 16-bit clip of the given length at 8 kHz.</summary>
    public static byte[] OfSeconds(float seconds) => Build(8000, 1, 16, (int)MathF.Round(seconds * 8000));
}
