using System.Buffers.Binary;

namespace Orbin.Tests.Content;

/// <summary>The fields of a PCM WAV file the game relies on, read strictly: anything odd throws.</summary>
public sealed record WavInfo(int Channels, int SampleRate, int BitsPerSample, short[] Samples)
{
    public double Seconds => (double)Samples.Length / SampleRate;

    public static WavInfo Read(byte[] bytes)
    {
        var s = bytes.AsSpan();
        if (!s[..4].SequenceEqual("RIFF"u8) || !s[8..12].SequenceEqual("WAVE"u8)) throw new InvalidDataException("not RIFF/WAVE");
        if (BinaryPrimitives.ReadInt32LittleEndian(s[4..]) != bytes.Length - 8) throw new InvalidDataException("RIFF size does not match the file");
        int pos = 12, channels = 0, rate = 0, bits = 0;
        while (pos + 8 <= bytes.Length)
        {
            var id = s.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(s[(pos + 4)..]);
            var body = s.Slice(pos + 8, size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (BinaryPrimitives.ReadInt16LittleEndian(body) != 1) throw new InvalidDataException("not PCM");
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
                int blockAlign = BinaryPrimitives.ReadInt16LittleEndian(body[12..]);
                if (blockAlign != channels * bits / 8 || BinaryPrimitives.ReadInt32LittleEndian(body[8..]) != rate * blockAlign)
                    throw new InvalidDataException("inconsistent fmt chunk");
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (bits != 16) throw new InvalidDataException("data before a 16-bit fmt chunk");
                var samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
                return new WavInfo(channels, rate, bits, samples);
            }
            pos += 8 + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }
}
