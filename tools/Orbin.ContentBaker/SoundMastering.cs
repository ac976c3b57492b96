/*
 * Turns a recipe's raw samples into the bytes of a sound file: Bake synthesises, has Master fade
 * and level the array in place, then picks the writer.
 */
namespace Orbin.ContentBaker;

/// <summary>Final touches on a synthesised clip: short fades against clicks, then a common peak level.</summary>
public static class SoundMastering
{
    public static float[] Master(SoundRecipe recipe, float[] samples)
    {
        if (!recipe.Loop)
        {
            // Capped at a quarter of the clip so the fades never overlap; at 44100 Hz they take 88
            // and 352 samples.
            int fadeIn = Math.Min(samples.Length / 4, recipe.SampleRate * 2 / 1000);
            int fadeOut = Math.Min(samples.Length / 4, recipe.SampleRate * 8 / 1000);
            for (int i = 0; i < fadeIn; i++) samples[i] *= (float)i / fadeIn;
            for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= (float)i / fadeOut;
        }
        if (recipe.PeakDb is float db)
        {
            float peak = 0f;
            foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
            // A silent clip has no peak to divide by.
            if (peak > 0f)
            {
                // For -1 dB the target is about 0.891, so a peak of 0.5 gets a gain of 1.78.
                float gain = MathF.Pow(10f, db / 20f) / peak;
                for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
            }
        }
        return samples;
    }

    public static byte[] Bake(SoundRecipe recipe)
    {
        var samples = Master(recipe, recipe.Synthesize());
        return recipe.Compressed ? ImaAdpcm.Write(samples, recipe.SampleRate) : WavWriter.Write(samples, recipe.SampleRate);
    }
}
