using Orbin.ContentBaker;

namespace Orbin.Tests.Content;

public class ImaAdpcmTests
{
    // What 4-bit ADPCM gives this music at 22 kHz is about 36-40 dB; a wrong nibble order, a lost step size or a
    // block that drifts from its neighbours falls far below.
    [Theory]
    [InlineData("music_map", 38)]
    [InlineData("music_board", 34)]
    public void The_music_decodes_close_to_the_samples_it_was_written_from(string name, double minimumDb)
    {
        var recipe = Baker.Sounds.Single(r => r.Name == name);
        var samples = SoundMastering.Master(recipe, recipe.Synthesize());
        var decoded = WavInfo.Read(ImaAdpcm.Write(samples, recipe.SampleRate)).Samples;

        Assert.Equal(samples.Length, decoded.Length);
        double signal = 0, error = 0, worstBlockStart = 0;
        int perBlock = ImaAdpcm.SamplesPerBlockFor(samples.Length);
        for (int i = 0; i < samples.Length; i++)
        {
            double x = Math.Round(samples[i] * 32767.0);
            signal += x * x;
            error += (x - decoded[i]) * (x - decoded[i]);
            // A block begins with its sample in full.
            if (i % perBlock == 0) worstBlockStart = Math.Max(worstBlockStart, Math.Abs(x - decoded[i]));
        }
        Assert.InRange(10 * Math.Log10(signal / error), minimumDb, 96);
        Assert.Equal(0, worstBlockStart);
    }

    [Theory]
    [InlineData(846_720, 945)]
    [InlineData(661_500, 945)]
    [InlineData(1017 * 3, 1017)]
    [InlineData(9, 9)]
    public void A_loop_is_cut_into_whole_blocks_of_at_most_512_bytes(int samples, int perBlock)
    {
        Assert.Equal(perBlock, ImaAdpcm.SamplesPerBlockFor(samples));
        Assert.InRange(ImaAdpcm.BlockBytes(perBlock), 8, 512);
    }

    [Theory]
    [InlineData(1019)]
    [InlineData(8)]
    public void A_length_that_no_block_size_divides_is_refused_rather_than_padded(int samples)
    {
        var e = Assert.Throws<ArgumentException>(() => ImaAdpcm.SamplesPerBlockFor(samples));
        Assert.Contains(samples.ToString(), e.Message);
    }
}
