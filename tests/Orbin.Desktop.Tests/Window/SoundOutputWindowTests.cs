using System.Buffers.Binary;

namespace Orbin.Desktop.Tests.Window;

/// <summary>
/// What the sound device really gets. The audio library writes its mix to a file instead of a device (its wave
/// driver, in 32-bit float so that an over shows as a value past 1, with its own limiter off so nothing hides one):
/// the first level's start, with every bubble landing, then a shot into a group that pops; and the map's music alone.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class SoundOutputWindowTests(DisplayServer display) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orbin-sound").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [SkippableFact]
    public void The_first_levels_start_and_a_pop_never_reach_full_scale_on_the_real_output()
    {
        var (wav, environment) = Recording();
        float peak;
        using (var w = GameWindow.Open(display, 540, 960, environment, "--level", "1"))
        {
            // The start: the board slides in, its bubbles land.
            Thread.Sleep(2500);
            // Straight up from the shooter into the bottom row's blue three (540 x 960 window: half the canvas).
            w.MoveTo(270, 800);
            w.Press();
            w.MoveTo(262, 500);
            w.MoveTo(262, 480);
            w.Release();
            Thread.Sleep(2500);
            Skip.IfNot(File.Exists(wav) && new FileInfo(wav).Length > 48_000, "the audio library wrote no mix (no wave driver)");
            peak = Peak(File.ReadAllBytes(wav), 0, out _, out float seconds);
            Assert.True(seconds > 3, $"only {seconds:0.0} s of sound were written");
        }
        Assert.True(peak < 1f, $"the mix reached {peak:0.00} of full scale");
        Assert.True(peak > 0.05f, $"the mix was all but silent ({peak:0.000})");
    }

    // The music file is compressed (ADPCM) and decoded by the audio library: a format it refused would leave the
    // map silent, a decoding fault would show as loud noise or overs. Measured here: peak 0.08, rms 0.020, the
    // same (within 2 %) as the uncompressed file gave.
    [SkippableFact]
    public void The_maps_music_plays_at_its_level_on_the_real_output()
    {
        var (wav, environment) = Recording();
        float peak, rms, seconds;
        using (GameWindow.Open(display, 540, 960, environment))
        {
            Thread.Sleep(4000);
            Skip.IfNot(File.Exists(wav) && new FileInfo(wav).Length > 48_000, "the audio library wrote no mix (no wave driver)");
            // Past the first second: the fade in from silence.
            peak = Peak(File.ReadAllBytes(wav), 1f, out rms, out seconds);
        }
        Assert.True(seconds > 2, $"only {seconds:0.0} s of sound were written");
        Assert.InRange(peak, 0.04f, 0.16f);
        Assert.InRange(rms, 0.01f, 0.04f);
    }

    /// <summary>The audio library set to write its mix to a file: the file and the environment that says so.</summary>
    private (string Wav, Dictionary<string, string?> Environment) Recording()
    {
        var wav = Path.Combine(folder, "mix.wav");
        var conf = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers = wave\nsample-type = float32\noutput-limiter = false\n\n[wave]\nfile = {wav}\n");
        return (wav, new Dictionary<string, string?> { ["ALSOFT_CONF"] = conf });
    }

    /// <summary>
    /// The largest sample of a 32-bit float wave file after the first seconds (its sizes may be unwritten while the
    /// game runs), the root mean square there, and the file's length in seconds.
    /// </summary>
    private static float Peak(byte[] file, float skipSeconds, out float rms, out float seconds)
    {
        int fmt = IndexOf(file, "fmt "u8);
        int data = IndexOf(file, "data"u8);
        Assert.True(fmt > 0 && data > 0, "a wave file");
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(fmt + 10));
        int rate = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(fmt + 12));
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(fmt + 22));
        Assert.Equal(32, bits);
        float peak = 0;
        double squares = 0;
        int start = data + 8, count = (file.Length - start) / 4, first = Math.Min(count, (int)(skipSeconds * rate) * channels);
        for (int i = first; i < count; i++)
        {
            float v = BinaryPrimitives.ReadSingleLittleEndian(file.AsSpan(start + 4 * i));
            peak = Math.Max(peak, Math.Abs(v));
            squares += v * v;
        }
        rms = count > first ? (float)Math.Sqrt(squares / (count - first)) : 0;
        seconds = count / (float)(channels * rate);
        return peak;
    }

    private static int IndexOf(byte[] file, ReadOnlySpan<byte> tag) => file.AsSpan().IndexOf(tag);
}
