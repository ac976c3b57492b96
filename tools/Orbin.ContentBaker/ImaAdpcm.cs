using System.Buffers.Binary;

namespace Orbin.ContentBaker;

/// <summary>
/// IMA ADPCM in a WAV file (format 0x11, mono): 4 bits a sample, a quarter of 16-bit PCM. The sound library
/// decodes it itself, so the game plays it like any other WAV. Each block starts with its first sample in
/// full, then two samples a byte, the earlier one in the low nibble.
/// </summary>
public static class ImaAdpcm
{
    public const int FormatTag = 0x11;

    /// <summary>The largest block the writer uses (512 bytes, the common size at 22 kHz).</summary>
    public const int MaxSamplesPerBlock = 1017;

    private static readonly int[] StepTable =
    [
        7, 8, 9, 10, 11, 12, 13, 14, 16, 17, 19, 21, 23, 25, 28, 31, 34, 37, 41, 45, 50, 55, 60, 66, 73, 80, 88, 97,
        107, 118, 130, 143, 157, 173, 190, 209, 230, 253, 279, 307, 337, 371, 408, 449, 494, 544, 598, 658, 724, 796,
        876, 963, 1060, 1166, 1282, 1411, 1552, 1707, 1878, 2066, 2272, 2499, 2749, 3024, 3327, 3660, 4026, 4428, 4871,
        5358, 5894, 6484, 7132, 7845, 8630, 9493, 10442, 11487, 12635, 13899, 15289, 16818, 18500, 20350, 22385, 24623,
        27086, 29794, 32767,
    ];

    private static readonly int[] IndexStep = [-1, -1, -1, -1, 2, 4, 6, 8];

    /// <summary>
    /// Samples a block holds: one in the header plus eight per 4-byte word. A loop must be a whole number of
    /// blocks, or the padding of the last one would play at every seam; so the largest size that divides the
    /// length is chosen.
    /// </summary>
    public static int SamplesPerBlockFor(int sampleCount)
    {
        for (int n = MaxSamplesPerBlock; n >= 9; n -= 8)
            if (sampleCount % n == 0) return n;
        throw new ArgumentException($"{sampleCount} samples are not a whole number of IMA ADPCM blocks of up to {MaxSamplesPerBlock} samples");
    }

    public static int BlockBytes(int samplesPerBlock) => 4 + (samplesPerBlock - 1) / 2;

    /// <summary>A WAV file of the samples (-1..1), rounded to 16 bits and then encoded.</summary>
    public static byte[] Write(ReadOnlySpan<float> samples, int sampleRate)
    {
        int perBlock = SamplesPerBlockFor(samples.Length);
        int blockBytes = BlockBytes(perBlock);
        int blocks = samples.Length / perBlock;
        int dataBytes = blocks * blockBytes;
        const int head = 12 + 8 + 20 + 8 + 4 + 8;
        var bytes = new byte[head + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 20);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], FormatTag);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], (int)Math.Round((double)sampleRate * blockBytes / perBlock));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockBytes);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 4);
        BinaryPrimitives.WriteInt16LittleEndian(span[36..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[38..], (short)perBlock);
        // The exact length in samples: the data's size alone gives it only to a block.
        "fact"u8.CopyTo(span[40..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[44..], 4);
        BinaryPrimitives.WriteInt32LittleEndian(span[48..], samples.Length);
        "data"u8.CopyTo(span[52..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[56..], dataBytes);

        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
        int index = 0;
        for (int b = 0; b < blocks; b++)
            EncodeBlock(pcm.AsSpan(b * perBlock, perBlock), span.Slice(head + b * blockBytes, blockBytes), ref index);
        return bytes;
    }

    /// <summary>One block; the step size carries over from the block before, so it does not relearn the level.</summary>
    private static void EncodeBlock(ReadOnlySpan<short> pcm, Span<byte> block, ref int index)
    {
        int predictor = pcm[0];
        BinaryPrimitives.WriteInt16LittleEndian(block, pcm[0]);
        block[2] = (byte)index;
        block[3] = 0;
        for (int i = 1; i < pcm.Length; i++)
        {
            int nibble = Nibble(pcm[i] - predictor, StepTable[index]);
            Apply(nibble, ref predictor, ref index);
            int at = 4 + (i - 1) / 2;
            block[at] |= (byte)((i - 1) % 2 == 0 ? nibble : nibble << 4);
        }
    }

    /// <summary>The usual choice: the sign, then whether the difference holds the step, half of it and a quarter of it.</summary>
    private static int Nibble(int diff, int step)
    {
        int nibble = 0;
        if (diff < 0)
        {
            nibble = 8;
            diff = -diff;
        }
        if (diff >= step) { nibble |= 4; diff -= step; }
        if (diff >= step >> 1) { nibble |= 2; diff -= step >> 1; }
        if (diff >= step >> 2) nibble |= 1;
        return nibble;
    }

    /// <summary>What the decoder does with a nibble: the same sum, so the encoder tracks exactly what is heard.</summary>
    private static void Apply(int nibble, ref int predictor, ref int index)
    {
        int step = StepTable[index];
        int delta = step >> 3;
        if ((nibble & 4) != 0) delta += step;
        if ((nibble & 2) != 0) delta += step >> 1;
        if ((nibble & 1) != 0) delta += step >> 2;
        predictor = Math.Clamp((nibble & 8) != 0 ? predictor - delta : predictor + delta, short.MinValue, short.MaxValue);
        index = Math.Clamp(index + IndexStep[nibble & 7], 0, StepTable.Length - 1);
    }
}
