/*
 * Renders each effect by allocating a silent buffer and adding tones and noise into it with Synth,
 * so overlapping layers simply sum. Recipes pairs every name with its generator method and the
 * shared sample rate. Synth drops whatever runs past the end of a buffer, so start plus length
 * should fit inside it for the closing fade to be heard. Noise seeds are fixed numbers, which
 * makes each run give the same samples.
 */
namespace Orbin.ContentBaker;

/// <summary>The short effects, synthesised at 44.1 kHz.</summary>
public static class EffectSounds
{
    public const int Rate = 44100;

    /// <summary>
    /// Passes the generators as delegates, so listing the recipes synthesises nothing.
    /// </summary>
    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new SoundRecipe("pop", Rate, Pop);
        yield return new SoundRecipe("bounce", Rate, Bounce);
        yield return new SoundRecipe("coin", Rate, Coin);
        yield return new SoundRecipe("bonus1", Rate, Bonus1);
        yield return new SoundRecipe("bonus2", Rate, Bonus2);
        yield return new SoundRecipe("menu_click", Rate, MenuClick);
        yield return new SoundRecipe("menu_popup", Rate, MenuPopup);
        yield return new SoundRecipe("menu_check", Rate, MenuCheck);
        yield return new SoundRecipe("screen_change", Rate, ScreenChange);
        yield return new SoundRecipe("shoot", Rate, Shoot);
        yield return new SoundRecipe("refuse", Rate, Refuse);
    }

    // A wet bubble pop: a fast downward chirp with a tiny burst of air.
    private static float[] Pop()
    {
        var b = Synth.Silence(0.16f, Rate);
        // The pitch reaches 280 Hz after 70 ms and stays there, but by then the pluck has decayed
        // to about a tenth, so the fall is what is heard.
        Synth.AddTone(b, Rate, 0, 0.16f, Synth.Glide(1300, 280, 0.07f), Synth.Pluck(0.001f, 0.03f), (1, 1), (2, 0.25f));
        Synth.AddTone(b, Rate, 0.004f, 0.12f, Synth.Glide(520, 820, 0.05f), Synth.Pluck(0.002f, 0.025f, 0.5f));
        Synth.AddNoise(b, Rate, 0, 0.03f, _ => 6000, Synth.Pluck(0.0005f, 0.006f, 0.6f), 11);
        return b;
    }

    private static float[] Bounce()
    {
        var b = Synth.Silence(0.22f, Rate);
        // Pitch sags linearly from 360 Hz to 270 Hz over 0.15 s, where Min holds it, while a 28 Hz
        // wobble bends it 4% either way.
        Synth.AddTone(b, Rate, 0, 0.22f, t => 360f * (1f - 0.25f * MathF.Min(1, t / 0.15f)) * (1f + 0.04f * MathF.Sin(Synth.Tau * 28 * t)),
            Synth.Pluck(0.002f, 0.055f), (1, 1), (3, 0.15f));
        Synth.AddNoise(b, Rate, 0, 0.02f, _ => 2500, Synth.Pluck(0.0005f, 0.005f, 0.4f), 12);
        return b;
    }

    private static float[] Coin()
    {
        var b = Synth.Silence(0.5f, Rate);
        Synth.AddTone(b, Rate, 0, 0.12f, _ => 987.77f, Synth.Pluck(0.002f, 0.06f, 0.7f), (1, 1), (2, 0.3f), (3, 0.12f));
        // Enters while the first note still rings (75 ms against 120 ms) and ends at 0.495 s, just
        // inside the buffer.
        Synth.AddTone(b, Rate, 0.075f, 0.42f, _ => 1318.5f, Synth.Pluck(0.002f, 0.14f), (1, 1), (2, 0.3f), (3, 0.12f));
        return b;
    }

    /// <summary>
    /// Five decays bring a note below 1% of its level, so it can stop there. The cap to the
    /// remaining buffer keeps the end fade audible: the last Bonus1 note starts at 0.195 s and
    /// wants 1 s, but gets 0.555 s. The partials at 2.76 and 5.4 are not whole multiples, which
    /// gives the metallic ring.
    /// </summary>
    private static void Bell(float[] b, float start, float midi, float decay, float gain) =>
        Synth.AddTone(b, Rate, start, MathF.Min(decay * 5f, b.Length / (float)Rate - start), _ => Synth.MidiToHz(midi), Synth.Pluck(0.003f, decay, gain), (1, 1), (2.0f, 0.35f), (2.76f, 0.2f), (5.4f, 0.06f));

    private static float[] Bonus1()
    {
        var b = Synth.Silence(0.75f, Rate);
        float[] notes = [72, 76, 79, 84];
        // The last note decays twice as slowly, so the run comes to rest on it.
        for (int i = 0; i < notes.Length; i++) Bell(b, i * 0.065f, notes[i], i == notes.Length - 1 ? 0.2f : 0.1f, 0.8f);
        return b;
    }

    private static float[] Bonus2()
    {
        var b = Synth.Silence(1.3f, Rate);
        float[] notes = [67, 72, 76, 79, 84, 88];
        for (int i = 0; i < notes.Length; i++) Bell(b, i * 0.055f, notes[i], 0.1f, 0.7f);
        // The chord enters one step after the last bell (0.275 s). Its swell takes 0.93 s in all,
        // so it reaches zero before the 0.95 s voice ends; the 7 Hz tremolo moves its level
        // between 0.6 and 1.
        foreach (float n in new float[] { 72, 76, 79, 84 })
            Synth.AddTone(b, Rate, 0.33f, 0.95f, _ => Synth.MidiToHz(n), t => Synth.Swell(0.03f, 0.3f, 0.6f, 0.3f)(t) * (0.8f + 0.2f * MathF.Sin(Synth.Tau * 7 * t)), (1, 1), (2, 0.2f));
        return b;
    }

    private static float[] MenuClick()
    {
        var b = Synth.Silence(0.06f, Rate);
        Synth.AddTone(b, Rate, 0, 0.06f, Synth.Glide(1900, 1400, 0.02f), Synth.Pluck(0.0008f, 0.008f));
        Synth.AddNoise(b, Rate, 0, 0.01f, _ => 8000, Synth.Pluck(0.0003f, 0.002f, 0.5f), 13);
        return b;
    }

    private static float[] MenuPopup()
    {
        var b = Synth.Silence(0.32f, Rate);
        Synth.AddTone(b, Rate, 0, 0.32f, Synth.Glide(320, 980, 0.2f), Synth.Swell(0.04f, 0.08f, 0.18f, 0.7f), (1, 1), (2, 0.2f));
        // The cutoff opens from 600 Hz to 2100 Hz by the end, so the air brightens along with the
        // rising tone.
        Synth.AddNoise(b, Rate, 0, 0.3f, t => 600 + 5000 * t, Synth.Swell(0.1f, 0.05f, 0.15f, 0.5f), 14);
        return b;
    }

    private static float[] MenuCheck()
    {
        var b = Synth.Silence(0.2f, Rate);
        Synth.AddTone(b, Rate, 0, 0.08f, _ => 880, Synth.Pluck(0.001f, 0.025f), (1, 1), (2, 0.2f));
        // A fifth above the first note (3:2), starting 10 ms before that one ends so there is no
        // gap.
        Synth.AddTone(b, Rate, 0.07f, 0.13f, _ => 1320, Synth.Pluck(0.001f, 0.04f), (1, 1), (2, 0.2f));
        return b;
    }

    private static float[] ScreenChange()
    {
        var b = Synth.Silence(0.65f, Rate);
        // The half sine takes the cutoff from 300 Hz up to 4500 Hz midway and back, and the
        // swell's three stages add up to exactly 0.65 s.
        Synth.AddNoise(b, Rate, 0, 0.65f, t => 300 + 4200 * MathF.Sin(MathF.PI * t / 0.65f), Synth.Swell(0.25f, 0.05f, 0.35f), 15);
        Synth.AddTone(b, Rate, 0, 0.65f, Synth.Glide(110, 220, 0.5f), Synth.Swell(0.2f, 0.1f, 0.35f, 0.35f));
        // Filters the finished mix in place, so it has to come after both layers.
        Synth.HighPass(b, Rate, 60);
        return b;
    }

    // The launch: a quick upward fwip of air.
    private static float[] Shoot()
    {
        var b = Synth.Silence(0.2f, Rate);
        Synth.AddTone(b, Rate, 0, 0.2f, Synth.Glide(240, 960, 0.09f), Synth.Pluck(0.004f, 0.04f, 0.8f), (1, 1), (2, 0.15f));
        // The cutoff climbs from 1500 Hz to 3900 Hz over the 0.12 s.
        Synth.AddNoise(b, Rate, 0, 0.12f, t => 1500 + 20000 * t, Synth.Pluck(0.003f, 0.025f, 0.6f), 16);
        return b;
    }

    // A soft "no" for a release that fires nothing: two low, muffled notes falling a fourth.
    private static float[] Refuse()
    {
        var b = Synth.Silence(0.3f, Rate);
        Synth.AddTone(b, Rate, 0, 0.14f, _ => 330, Synth.Pluck(0.005f, 0.045f, 0.8f), (1, 1), (2, 0.12f));
        Synth.AddTone(b, Rate, 0.11f, 0.19f, _ => 247, Synth.Pluck(0.005f, 0.06f, 0.8f), (1, 1), (2, 0.12f));
        return b;
    }
}
