/*
 * Composes each loop in two passes over a MusicLoop: first bar by bar through a chord chart for
 * the accompaniment, then in two-bar slots for the melody. Positions are in beats and note lengths
 * in seconds; MusicLoop turns both into samples and wraps tails round to the start. Voices are
 * summed, and the melodies and shaker hits come from fixed seeds, so changing a seed or the order
 * of random draws changes the music.
 */
namespace Orbin.ContentBaker;

/// <summary>The two music loops, 16 bars each at 22.05 kHz mono (IMA ADPCM), written from chord charts and seeded melodies.</summary>
public static class MusicScores
{
    public const int Rate = 22050;

    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new SoundRecipe("music_map", Rate, MapTheme) { Loop = true, PeakDb = -3f, Compressed = true };
        yield return new SoundRecipe("music_board", Rate, BoardTheme) { Loop = true, PeakDb = -3f, Compressed = true };
    }

    private static float Hz(int midi) => Synth.MidiToHz(midi);

    // A calm walk over the reef: 100 bpm, F major, I-vi-IV-V.
    private static float[] MapTheme()
    {
        var loop = new MusicLoop(Rate, 100f, 4, 16);
        // MIDI triads with the root first, because the bass line reads chord[0]. The chart below
        // needs one entry per bar, 16 here.
        int[] f = [53, 57, 60], dm = [50, 53, 57], bb = [46, 50, 53], c = [48, 52, 55], am = [45, 48, 52];
        // Two rounds of I-vi-IV-V, then a turn through iii and vi before coming home.
        int[][] chart = [f, dm, bb, c, f, dm, bb, c, bb, c, am, dm, bb, c, f, c];
        // A five-note scale without the fourth and seventh (B flat and E), so a random walk over
        // it clashes little with any chord in the chart.
        int[] scale = [65, 67, 69, 72, 74, 77, 79, 81];
        float bar = loop.BeatSeconds * 4;
        // Advances with every hit, so each shaker gets its own noise rather than an identical
        // burst.
        uint seed = 500;
        for (int b = 0; b < loop.Bars; b++)
        {
            var chord = chart[b];
            for (int beat = 0; beat < 4; beat++) loop.Add(b * 4.0 + beat + 0.5, 0.12f, Instruments.Shaker(0.05f, seed++));
            double at = b * 4.0;
            // Each pad overhangs its 2.4 s bar by 0.6 s, so its 0.7 s release overlaps the next
            // pad's rise. Pad and Add must get the same length, or the note is cut before it has
            // faded. The last bar's overhang lands on bar 0.
            foreach (int n in chord) loop.Add(at, bar + 0.6f, Instruments.Pad(Hz(n), bar + 0.6f, 0.05f));
            loop.Add(at, 1.6f, Instruments.Bass(Hz(chord[0] - 12), 0.32f));
            loop.Add(at + 2.5, 1.2f, Instruments.Bass(Hz(chord[0] - 12), 0.22f));
            int[] arp = [0, 1, 2, 1, 0, 2, 1, 2];
            for (int i = 0; i < 8; i++)
                loop.Add(at + i * 0.5, 1.2f, Instruments.Marimba(Hz(chord[arp[i]] + 12), i % 2 == 0 ? 0.14f : 0.09f));
        }
        List<(double Beat, int Note)>[] phrases = [Phrase(scale, 101, 2), Phrase(scale, 102, 2), Phrase(scale, 103, 2)];
        // One entry per two-bar slot, 8 slots for 16 bars; -1 leaves a slot without melody, so the
        // first four bars are accompaniment only.
        int[] order = [-1, -1, 0, 1, 2, 2, 0, 1];
        for (int p = 0; p < order.Length; p++)
        {
            if (order[p] < 0) continue;
            foreach (var (beat, note) in phrases[order[p]])
                loop.Add(p * 8 + beat, 2.2f, Instruments.Bell(Hz(note), 0.2f));
        }
        return loop.ToArray();
    }

    // Playing a level: 128 bpm (16 bars is exactly 30 s), C major, with a kick and a shaker.
    private static float[] BoardTheme()
    {
        var loop = new MusicLoop(Rate, 128f, 4, 16);
        int[] c = [48, 52, 55], am = [45, 48, 52], f = [41, 45, 48], g = [43, 47, 50], em = [40, 43, 47];
        int[][] chart = [c, am, f, g, c, am, f, g, f, g, em, am, f, g, c, g];
        int[] scale = [72, 74, 76, 79, 81, 84, 86, 88];
        float bar = loop.BeatSeconds * 4;
        uint seed = 1;
        for (int b = 0; b < loop.Bars; b++)
        {
            var chord = chart[b];
            double at = b * 4.0;
            foreach (int n in chord) loop.Add(at, bar + 0.4f, Instruments.Pad(Hz(n + 12), bar + 0.4f, 0.035f));
            for (int beat = 0; beat < 4; beat++)
            {
                // The kick falls on beats 0 and 2 only, while bass and shaker sound on every beat
                // and again half a beat later.
                if (beat % 2 == 0) loop.Add(at + beat, 0.5f, Instruments.Kick(0.5f));
                loop.Add(at + beat, 0.6f, Instruments.Bass(Hz(chord[0] - 12), 0.26f));
                loop.Add(at + beat + 0.5, 0.5f, Instruments.Bass(Hz(chord[0]), 0.12f));
                loop.Add(at + beat + 0.5, 0.15f, Instruments.Shaker(0.16f, seed++));
                loop.Add(at + beat, 0.15f, Instruments.Shaker(0.07f, seed++));
            }
            int[] arp = [0, 1, 2, 1];
            // Sixteenth notes two octaves above the chord, with the first of each beat accented.
            for (int i = 0; i < 16; i++)
                loop.Add(at + i * 0.25, 0.6f, Instruments.Marimba(Hz(chord[arp[i % 4]] + 24), i % 4 == 0 ? 0.08f : 0.05f));
        }
        var phraseA = Phrase(scale, 201, 2);
        var phraseB = Phrase(scale, 202, 2);
        // Indexes the two phrases by slot as in MapTheme; the rest at slot 4 silences the melody
        // for beats 32 to 39.
        int[] order = [0, 1, 0, 1, -1, 0, 0, 1];
        for (int p = 0; p < order.Length; p++)
        {
            if (order[p] < 0) continue;
            foreach (var (beat, note) in order[p] == 0 ? phraseA : phraseB)
                loop.Add(p * 8 + beat, 1.6f, Instruments.Marimba(Hz(note), 0.22f));
        }
        return loop.ToArray();
    }

    /// <summary>A short seeded melody of eighth and quarter notes walking the scale, ending on a long note.</summary>
    private static List<(double Beat, int Note)> Phrase(int[] scale, int seed, int bars)
    {
        var rng = new Random(seed);
        var notes = new List<(double, int)>();
        int index = rng.Next(2, 5);
        double beat = 0;
        // Stops short of the last beat, which is kept for the closing note: with two bars, walking
        // notes start between beats 0 and 6.5.
        while (beat < bars * 4 - 1)
        {
            notes.Add((beat, scale[index]));
            // Moves up to two scale steps either way, or repeats the note; the clamp holds the
            // walk at the ends of the scale.
            index = Math.Clamp(index + rng.Next(-2, 3), 0, scale.Length - 1);
            beat += rng.NextDouble() < 0.6 ? 0.5 : 1.0;
        }
        // Closes in the lower part of the scale: an index of 6 is pulled down to 3, while 2 stays.
        // Only beat and pitch are stored, so the caller sets how long notes ring.
        notes.Add((bars * 4 - 1, scale[Math.Min(index, 3)]));
        return notes;
    }
}
