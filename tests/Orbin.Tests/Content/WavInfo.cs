/*
 * Walks the chunks of a WAV file from byte 12, keeping the fmt and fact values in locals until the
 * data chunk, which ends the walk and yields the record. The fmt chunk must therefore come before
 * data, and for IMA ADPCM the fact chunk too. DecodeIma turns compressed blocks into samples, so
 * Samples holds 16-bit values for both formats, while Format and BitsPerSample still describe the
 * file.
 */
using System.Buffers.Binary;

namespace Orbin.Tests.Content;

/// <summary>
/// The fields of a WAV file the game relies on, read strictly: anything odd throws. 16-bit PCM, or IMA ADPCM
/// (format 0x11, mono), which is decoded here to 16-bit samples the way the sound library decodes it.
/// </summary>
public sealed record WavInfo(int Format, int Channels, int SampleRate, int BitsPerSample, short[] Samples)
{
    public const int Pcm = 1;
    public const int ImaAdpcm = 0x11;

    /// <summary>
    /// Samples counts single values, not frames, so this is the playing time of mono data.
    /// </summary>
    public double Seconds => (double)Samples.Length / SampleRate;

    public static WavInfo Read(byte[] bytes)
    {
        var s = bytes.AsSpan();
        if (!s[..4].SequenceEqual("RIFF"u8) || !s[8..12].SequenceEqual("WAVE"u8)) throw new InvalidDataException("not RIFF/WAVE");
        // The stored size leaves out the RIFF tag and the size field itself: a file of 1000 bytes
        // says 992.
        if (BinaryPrimitives.ReadInt32LittleEndian(s[4..]) != bytes.Length - 8) throw new InvalidDataException("RIFF size does not match the file");
        // No decoded length can equal -1, so ADPCM without a fact chunk before its data is
        // refused.
        int pos = 12, format = 0, channels = 0, rate = 0, bits = 0, blockAlign = 0, perBlock = 0, factSamples = -1;
        while (pos + 8 <= bytes.Length)
        {
            var id = s.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(s[(pos + 4)..]);
            var body = s.Slice(pos + 8, size);
            if (id.SequenceEqual("fmt "u8))
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                int byteRate = BinaryPrimitives.ReadInt32LittleEndian(body[8..]);
                blockAlign = BinaryPrimitives.ReadInt16LittleEndian(body[12..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
                if (format == Pcm)
                {
                    if (blockAlign != channels * bits / 8 || byteRate != rate * blockAlign) throw new InvalidDataException("inconsistent fmt chunk");
                }
                else if (format == ImaAdpcm)
                {
                    if (size < 20 || BinaryPrimitives.ReadInt16LittleEndian(body[16..]) != 2) throw new InvalidDataException("IMA ADPCM without its samples per block");
                    perBlock = BinaryPrimitives.ReadInt16LittleEndian(body[18..]);
                    // A block is a 4-byte header that carries one sample, then two samples per
                    // byte: 512 bytes hold 508 * 2 + 1 = 1017.
                    if (channels != 1 || bits != 4 || perBlock != (blockAlign - 4) * 2 + 1 || (blockAlign - 4) % 4 != 0)
                        throw new InvalidDataException("inconsistent IMA ADPCM fmt chunk");
                    // The exact rate is rarely whole, so either rounding is accepted: 22050 * 512
                    // / 1017 is about 11100.9, and both 11100 and 11101 pass.
                    if (Math.Abs(byteRate - (double)rate * blockAlign / perBlock) > 1) throw new InvalidDataException("IMA ADPCM byte rate does not match its blocks");
                }
                else throw new InvalidDataException($"format {format} is neither PCM nor IMA ADPCM");
            }
            else if (id.SequenceEqual("fact"u8))
                factSamples = BinaryPrimitives.ReadInt32LittleEndian(body);
            else if (id.SequenceEqual("data"u8))
            {
                if (format == ImaAdpcm)
                {
                    if (size % blockAlign != 0) throw new InvalidDataException("data is not a whole number of blocks");
                    var decoded = DecodeIma(body, blockAlign, perBlock);
                    if (factSamples != decoded.Length) throw new InvalidDataException($"fact chunk says {factSamples} samples, the blocks hold {decoded.Length}");
                    return new WavInfo(format, channels, rate, bits, decoded);
                }
                // Without an earlier fmt chunk bits is still 0, so this catches that case as well
                // as PCM of another width.
                if (bits != 16) throw new InvalidDataException("data before a 16-bit fmt chunk");
                var samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
                return new WavInfo(format, channels, rate, bits, samples);
            }
            // Chunks start at even offsets, so an odd size is followed by a pad byte it does not
            // count: size 5 moves on by 14.
            pos += 8 + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }

    /// <summary>
    /// The standard IMA step sizes, addressed by an index from 0 to 88. Each is about a tenth
    /// larger than the one before, so moving the index scales the step.
    /// </summary>
    private static readonly int[] Steps =
    [
        7, 8, 9, 10, 11, 12, 13, 14, 16, 17, 19, 21, 23, 25, 28, 31, 34, 37, 41, 45, 50, 55, 60, 66, 73, 80, 88, 97,
        107, 118, 130, 143, 157, 173, 190, 209, 230, 253, 279, 307, 337, 371, 408, 449, 494, 544, 598, 658, 724, 796,
        876, 963, 1060, 1166, 1282, 1411, 1552, 1707, 1878, 2066, 2272, 2499, 2749, 3024, 3327, 3660, 4026, 4428, 4871,
        5358, 5894, 6484, 7132, 7845, 8630, 9493, 10442, 11487, 12635, 13899, 15289, 16818, 18500, 20350, 22385, 24623,
        27086, 29794, 32767,
    ];

    private static short[] DecodeIma(ReadOnlySpan<byte> data, int blockAlign, int perBlock)
    {
        // The division comes first and gives whole blocks: 1024 bytes in blocks of 512 make 2 *
        // 1017 samples.
        var samples = new short[data.Length / blockAlign * perBlock];
        int n = 0;
        for (int b = 0; b < data.Length; b += blockAlign)
        {
            var block = data.Slice(b, blockAlign);
            // Each block sets the predictor and step index afresh from its header, so no error
            // carries over from the block before.
            int predictor = BinaryPrimitives.ReadInt16LittleEndian(block);
            int index = block[2];
            if (index > 88 || block[3] != 0) throw new InvalidDataException($"bad block header at byte {b}");
            samples[n++] = (short)predictor;
            // The low half of a byte is the earlier sample; swapping the two would scramble the
            // order.
            for (int i = 4; i < blockAlign; i++)
                foreach (int nibble in (ReadOnlySpan<int>)[block[i] & 15, block[i] >> 4])
                {
                    int step = Steps[index];
                    // The shifts add up to about (magnitude + 0.5) * step / 4. Nibble 5 with step
                    // 16 gives 2 + 16 + 4 = 22. Bit 8 is the sign, applied below.
                    int diff = step >> 3;
                    if ((nibble & 4) != 0) diff += step;
                    if ((nibble & 2) != 0) diff += step >> 1;
                    if ((nibble & 1) != 0) diff += step >> 2;
                    // Clamping keeps the cast to short from wrapping a loud peak round to the
                    // opposite sign.
                    predictor = Math.Clamp((nibble & 8) != 0 ? predictor - diff : predictor + diff, short.MinValue, short.MaxValue);
                    // Magnitudes 0 to 3 lower the index by 1, while 4, 5, 6 and 7 raise it by 2,
                    // 4, 6 and 8, so the step grows quickly on loud changes and shrinks slowly.
                    // The new index applies from the next nibble.
                    index = Math.Clamp(index + ((nibble & 7) < 4 ? -1 : 2 * ((nibble & 7) - 3)), 0, 88);
                    samples[n++] = (short)predictor;
                }
        }
        return samples;
    }
}
