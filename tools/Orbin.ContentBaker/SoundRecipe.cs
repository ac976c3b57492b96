namespace Orbin.ContentBaker;

/// <summary>One clip: its file stem, sample rate and a synthesiser returning mono samples in -1..1.</summary>
public sealed record SoundRecipe(string Name, int SampleRate, Func<float[]> Synthesize)
{
    /// <summary>Effects are pushed to a common peak so they sit at the same loudness; music keeps its own mix.</summary>
    public float? PeakDb { get; init; } = -1f;

    /// <summary>Loops must not be faded, or the seam would dip.</summary>
    public bool Loop { get; init; }

    /// <summary>
    /// Written as 4-bit IMA ADPCM, a quarter of the size: for the long music loops, where the bytes are. Effects
    /// stay 16-bit PCM, so their attacks are exact.
    /// </summary>
    public bool Compressed { get; init; }

    public string RelativePath => $"sounds/{Name}.wav";
}
