namespace Orbin.Platform;

/// <summary>
/// When a level start may bring an advertisement: never before the player has finished
/// <see cref="FreeLevels"/> levels, and then at most one per <see cref="PlaysBetween"/> level plays and per
/// <see cref="TimeBetween"/>, whichever is rarer. Counts for the run of the program.
/// </summary>
public sealed class AdPacing
{
    public const int FreeLevels = 3;
    public const int PlaysBetween = 3;
    public static readonly TimeSpan TimeBetween = TimeSpan.FromMinutes(4);

    private int playsSinceAd;
    private DateTime? lastAd;

    /// <summary>Counts a level play and answers whether it shows an advertisement; one shown is remembered.</summary>
    public bool LevelStarted(int levelsFinished, DateTime now)
    {
        playsSinceAd++;
        if (levelsFinished < FreeLevels) return false;
        if (lastAd is { } last && (playsSinceAd < PlaysBetween || now - last < TimeBetween)) return false;
        lastAd = now;
        playsSinceAd = 0;
        return true;
    }
}
