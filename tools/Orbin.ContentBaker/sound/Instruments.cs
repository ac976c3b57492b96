namespace Orbin.ContentBaker;

/// <summary>Voices for the music loops; each returns a renderer of time in seconds since the note began.</summary>
public static class Instruments
{
    private const float Tau = Synth.Tau;

    private static float Attack(float t, float a) => t < a ? t / a : 1f;

    public static Func<float, float> Marimba(float hz, float gain) => t =>
        gain * Attack(t, 0.003f) * (MathF.Sin(Tau * hz * t) * MathF.Exp(-t / 0.32f) + 0.22f * MathF.Sin(Tau * hz * 4f * t) * MathF.Exp(-t / 0.04f));

    public static Func<float, float> Bell(float hz, float gain) => t =>
        gain * Attack(t, 0.004f) * (MathF.Sin(Tau * hz * t) * MathF.Exp(-t / 0.6f)
            + 0.3f * MathF.Sin(Tau * hz * 2f * t) * MathF.Exp(-t / 0.3f)
            + 0.12f * MathF.Sin(Tau * hz * 3.01f * t) * MathF.Exp(-t / 0.15f));

    public static Func<float, float> Pad(float hz, float seconds, float gain) => t =>
    {
        float env = MathF.Min(1f, t / 0.5f) * MathF.Min(1f, MathF.Max(0f, (seconds - t) / 0.7f));
        float s = 0f;
        foreach (float detune in new[] { 0.997f, 1.003f })
            s += MathF.Sin(Tau * hz * detune * t) + 0.3f * MathF.Sin(Tau * hz * 2f * detune * t) + 0.12f * MathF.Sin(Tau * hz * 3f * detune * t);
        return gain * env * s * 0.5f;
    };

    public static Func<float, float> Bass(float hz, float gain) => t =>
        gain * Attack(t, 0.006f) * MathF.Exp(-t / 0.45f) * (MathF.Sin(Tau * hz * t) + 0.3f * MathF.Sin(Tau * hz * 2f * t));

    public static Func<float, float> Kick(float gain) => t =>
    {
        // Phase of a decaying sweep: integral of hz over t.
        float phase = Tau * (48f * t + 100f * 0.03f * (1f - MathF.Exp(-t / 0.03f)));
        return gain * Attack(t, 0.002f) * MathF.Exp(-t / 0.14f) * MathF.Sin(phase);
    };

    /// <summary>A soft shaker: bright noise with a very short decay; stateful, so make one per hit.</summary>
    public static Func<float, float> Shaker(float gain, uint seed)
    {
        var noise = new Noise(seed);
        float prev = 0f;
        return t =>
        {
            float n = noise.Next();
            float high = n - prev;
            prev = n;
            return gain * Attack(t, 0.004f) * MathF.Exp(-t / 0.03f) * high * 0.5f;
        };
    }
}
