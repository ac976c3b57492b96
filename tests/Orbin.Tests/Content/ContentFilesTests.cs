/*
 * Checks the committed pictures and sounds for the properties the game's content must have. The
 * two tests over the full name lists collect problems and assert once at the end, so one run can
 * report many bad files. The other two look at the samples of chosen sounds: peak level and quiet
 * ends for effects, a smooth wrap for the music loops. PngInfo and WavInfo parse the files and
 * throw on malformed ones, which ends a test at once.
 */
using SkiaSharp;

namespace Orbin.Tests.Content;

public class ContentFilesTests
{
    [Fact]
    public void Every_listed_picture_exists_decodes_and_has_its_size()
    {
        var problems = new List<string>();
        var files = AssetNames.Sprites.Select(kv => ($"sprites/{kv.Key}.png", kv.Value))
            .Concat(AssetNames.AdCards.Select(n => ($"ads/{n}.png", (900, 1400))));
        foreach (var (relative, (w, h)) in files)
        {
            var path = ContentFolder.PathOf(relative);
            if (!File.Exists(path)) { problems.Add($"{relative}: missing"); continue; }
            var bytes = File.ReadAllBytes(path);
            // The header is read without Skia, so that its size can be checked against what Skia
            // decodes.
            var header = PngInfo.Size(bytes);
            using var bitmap = SKBitmap.Decode(bytes);
            if (bitmap is null) { problems.Add($"{relative}: does not decode"); continue; }
            if (bitmap.Width != header.Width || bitmap.Height != header.Height) problems.Add($"{relative}: header {header} but decodes to {bitmap.Width}x{bitmap.Height}");
            // A listed width of 0 switches the size check off for that sprite.
            if (w > 0 && (header.Width != w || header.Height != h)) problems.Add($"{relative}: {header.Width}x{header.Height}, expected {w}x{h}");
            if (bitmap.Pixels.All(p => p.Alpha == 0)) problems.Add($"{relative}: fully transparent");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_listed_sound_is_mono_in_its_format_and_of_a_usable_length()
    {
        var problems = new List<string>();
        foreach (var name in AssetNames.Effects.Concat(AssetNames.Music))
        {
            var path = ContentFolder.PathOf($"sounds/{name}.wav");
            if (!File.Exists(path)) { problems.Add($"{name}: missing"); continue; }
            var wav = WavInfo.Read(File.ReadAllBytes(path));
            bool music = AssetNames.Music.Contains(name);
            // Music is 4-bit ADPCM at 22 kHz (where the bytes are), effects 16-bit PCM at 44.1 kHz.
            var (format, bits, rate) = music ? (WavInfo.ImaAdpcm, 4, 22050) : (WavInfo.Pcm, 16, 44100);
            if (wav.Channels != 1 || wav.Format != format || wav.BitsPerSample != bits)
                problems.Add($"{name}: format {wav.Format}, {wav.Channels} channels, {wav.BitsPerSample} bits");
            if (wav.SampleRate != rate) problems.Add($"{name}: {wav.SampleRate} Hz");
            // Music must last at least 30 s, while an effect must lie between 0.03 and 3 s, both
            // ends included.
            if (music ? wav.Seconds < 30 : wav.Seconds is < 0.03 or > 3) problems.Add($"{name}: {wav.Seconds:0.00} s");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("pop")]
    [InlineData("coin")]
    [InlineData("bonus2")]
    [InlineData("menu_click")]
    [InlineData("screen_change")]
    [InlineData("shoot")]
    public void Effects_peak_near_minus_one_dbfs_and_begin_and_end_in_silence(string name)
    {
        var wav = WavInfo.Read(File.ReadAllBytes(ContentFolder.PathOf($"sounds/{name}.wav")));
        // The cast matters: Math.Abs on a short throws for -32768, while as an int it gives 32768.
        int peak = wav.Samples.Max(s => Math.Abs((int)s));
        double db = 20 * Math.Log10(peak / 32767.0);
        // In sample values this accepts a peak of roughly 28,200 to 30,200 out of 32,767.
        Assert.InRange(db, -1.3, -0.7);
        Assert.InRange(Math.Abs((int)wav.Samples[0]), 0, 100);
        Assert.InRange(Math.Abs((int)wav.Samples[^1]), 0, 100);
    }

    [Theory]
    [InlineData("music_map")]
    [InlineData("music_board")]
    public void Music_loops_join_without_a_jump(string name)
    {
        var s = WavInfo.Read(File.ReadAllBytes(ContentFolder.PathOf($"sounds/{name}.wav"))).Samples;
        // The step across the seam must look like any other step of the signal, not a click.
        var steps = new int[s.Length - 1];
        for (int i = 0; i + 1 < s.Length; i++) steps[i] = Math.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        // With 1000 sorted steps this picks index 990, so just nine steps rank above it. The limit
        // thus scales with how lively the music is.
        int typicalLoud = steps[(int)(steps.Length * 0.99)];
        // When the loop repeats, the last sample is followed by the first, a step the array above
        // does not contain.
        int seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam <= typicalLoud, $"seam step {seam} exceeds the 99th percentile step {typicalLoud}");
        Assert.True(s.Max(v => Math.Abs((int)v)) > 8000, "loop is nearly silent");
    }
}
