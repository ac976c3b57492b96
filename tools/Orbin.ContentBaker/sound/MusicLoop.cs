namespace Orbin.ContentBaker;

/// <summary>
/// A loop buffer: notes are written modulo its length, so a tail that runs past the end sounds again at the
/// start and the loop plays without a seam. The length is a whole number of bars.
/// </summary>
public sealed class MusicLoop
{
    private readonly float[] _samples;

    public MusicLoop(int rate, float bpm, int beatsPerBar, int bars)
    {
        Rate = rate;
        SamplesPerBeat = rate * 60.0 / bpm;
        BeatsPerBar = beatsPerBar;
        Bars = bars;
        _samples = new float[(int)Math.Round(SamplesPerBeat * beatsPerBar * bars)];
    }

    public int Rate { get; }
    public double SamplesPerBeat { get; }
    public int BeatsPerBar { get; }
    public int Bars { get; }
    public float BeatSeconds => (float)(SamplesPerBeat / Rate);

    /// <summary>Adds a voice rendered by render(t) for seconds, starting at the given beat.</summary>
    public void Add(double beat, float seconds, Func<float, float> render)
    {
        int start = (int)Math.Round(beat * SamplesPerBeat);
        int count = (int)(seconds * Rate);
        // A longer ramp than for effects: the music is quieter, and a cut tail repeats every bar.
        int ramp = Math.Min(count / 2, Rate / 25);
        for (int i = 0; i < count; i++)
            _samples[(start + i) % _samples.Length] += render((float)i / Rate) * Math.Min(1f, (float)(count - i) / ramp);
    }

    public float[] ToArray() => (float[])_samples.Clone();
}
