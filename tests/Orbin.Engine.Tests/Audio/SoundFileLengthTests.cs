/*
 * Checks that SoundFileLength.ReadWav works out a length in seconds from WAV bytes that WavFile
 * builds in memory. A good file must give a length and a null error, a broken one a null length
 * and a reason.
 */
namespace Orbin.Engine.Tests.Audio;

public class SoundFileLengthTests
{
    [Theory]
    [InlineData(44100, 2, 16, 44100, false, 1.0)]
    [InlineData(22050, 1, 8, 11025, false, 0.5)]
    [InlineData(48000, 1, 16, 12000, true, 0.25)]
    [InlineData(8000, 2, 24, 24000, true, 3.0)]
    public void Wav_length_comes_from_the_header(int rate, int channels, int bits, int frames, bool extraChunk, double seconds)
    {
        using var s = new MemoryStream(WavFile.Build(rate, channels, bits, frames, extraChunk));
        var length = SoundFileLength.ReadWav(s, out var error);
        Assert.Null(error);
        Assert.Equal(seconds, length!.Value, 4);
    }

    /// <summary>
    /// The length is blocks * 945 / rate: 896 * 945 / 22050 = 38.4. Dividing the data size by the
    /// rounded byte rate, 11107, gives about 38.3988, which fails at four decimals.
    /// </summary>
    [Theory]
    [InlineData(22050, 896, 38.4)]
    [InlineData(22050, 700, 30.0)]
    public void Compressed_wav_length_comes_from_its_sample_count(int rate, int blocks, double seconds)
    {
        using var s = new MemoryStream(WavFile.ImaAdpcm(rate, blocks));
        var length = SoundFileLength.ReadWav(s, out var error);
        Assert.Null(error);
        Assert.Equal(seconds, length!.Value, 4);
    }

    /// <summary>
    /// The plain header has its data chunk at byte 36, so the first cut drops that chunk; the cut
    /// at 24 leaves 4 of the 16 format bytes.
    /// </summary>
    public static TheoryData<string, byte[]> Broken => new()
    {
        { "empty", [] },
        { "not riff", "JUNKxxxxWAVEfmt "u8.ToArray() },
        { "no data chunk", WavFile.Build(8000, 1, 16, 10)[..36] },
        { "truncated format", WavFile.Build(8000, 1, 16, 10)[..24] },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Broken_wav_answers_none_with_a_reason(string why, byte[] bytes)
    {
        using var s = new MemoryStream(bytes);
        Assert.True(SoundFileLength.ReadWav(s, out var error) == null, why);
        Assert.False(string.IsNullOrEmpty(error));
    }
}
