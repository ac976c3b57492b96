namespace Orbin.ContentBaker;

/// <summary>Small building blocks for synthesis: oscillators with changing pitch, envelopes, seeded noise, filters.</summary>
public static class Synth
{
    public const float Tau = MathF.PI * 2f;

    public static float[] Silence(float seconds, int rate) => new float[(int)MathF.Round(seconds * rate)];

    public static float MidiToHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Adds a sine whose frequency follows hz(t) and whose amplitude follows amp(t), t in seconds from start.</summary>
    public static void AddTone(float[] buffer, int rate, float start, float length, Func<float, float> hz, Func<float, float> amp, params (float Ratio, float Gain)[] partials)
    {
        if (partials.Length == 0) partials = [(1f, 1f)];
        int from = (int)(start * rate), count = (int)(length * rate);
        double phase = 0;
        for (int i = 0; i < count && from + i < buffer.Length; i++)
        {
            float t = (float)i / rate;
            float s = 0f;
            foreach (var (ratio, gain) in partials) s += gain * MathF.Sin((float)(phase * ratio % (Math.PI * 2)));
            buffer[from + i] += s * amp(t) * Tail(i, count, rate);
            phase += Math.PI * 2 * hz(t) / rate;
        }
    }

    /// <summary>Adds low-passed noise; cutoff(t) in Hz moves the colour of the noise over time.</summary>
    public static void AddNoise(float[] buffer, int rate, float start, float length, Func<float, float> cutoff, Func<float, float> amp, uint seed)
    {
        var noise = new Noise(seed);
        int from = (int)(start * rate), count = (int)(length * rate);
        float low = 0f, low2 = 0f;
        for (int i = 0; i < count && from + i < buffer.Length; i++)
        {
            float t = (float)i / rate;
            float k = 1f - MathF.Exp(-Tau * cutoff(t) / rate);
            low += k * (noise.Next() - low);
            low2 += k * (low - low2);
            buffer[from + i] += low2 * amp(t) * Tail(i, count, rate);
        }
    }

    /// <summary>A 5 ms ramp down at the end of every voice, so a cut-off tail never clicks.</summary>
    public static float Tail(int i, int count, int rate)
    {
        int ramp = Math.Min(count / 2, rate / 200);
        return ramp <= 0 ? 1f : Math.Min(1f, (float)(count - i) / ramp);
    }

    /// <summary>Exponential decay with a short linear attack, both in seconds.</summary>
    public static Func<float, float> Pluck(float attack, float decay, float gain = 1f) =>
        t => gain * (t < attack ? t / attack : MathF.Exp(-(t - attack) / decay));

    /// <summary>Attack, hold at full, then release to zero; for pads and swells.</summary>
    public static Func<float, float> Swell(float attack, float hold, float release, float gain = 1f) =>
        t => gain * (t < attack ? t / attack : t < attack + hold ? 1f : MathF.Max(0f, 1f - (t - attack - hold) / release));

    /// <summary>Exponential glide from one frequency to another over the given time.</summary>
    public static Func<float, float> Glide(float fromHz, float toHz, float time) =>
        t => fromHz * MathF.Pow(toHz / fromHz, MathF.Min(1f, t / time));

    /// <summary>Highpass by subtracting a one-pole lowpass; takes the rumble out of noise.</summary>
    public static void HighPass(float[] buffer, int rate, float cutoff)
    {
        float k = 1f - MathF.Exp(-Tau * cutoff / rate), low = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            low += k * (buffer[i] - low);
            buffer[i] -= low;
        }
    }
}
