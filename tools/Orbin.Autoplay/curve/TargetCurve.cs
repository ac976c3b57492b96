namespace Orbin.Autoplay;

/// <summary>
/// The difficulty the levels aim for, as the person-like bot measures it: a slow rise from about 1 to 6 of 10
/// over the whole list, plus a climb inside each chapter, so each chapter's last level is its hardest and the
/// next chapter opens a step lower for a rest.
/// </summary>
internal static class TargetCurve
{
    private const float Start = 1f;
    private const float Rise = 4.9f;
    private const float ChapterClimb = 1f;

    /// <summary>Levels up to this one teach and keep the budgets they were given by hand; they are not fitted.</summary>
    public const int LastTaught = 10;

    public static int LastLevel => LevelRecipes.ChapterStarts[^1] - 1;

    public static float At(int level)
    {
        int k = LevelRecipes.Chapter(level);
        int first = LevelRecipes.ChapterStarts[k], last = LevelRecipes.ChapterStarts[k + 1] - 1;
        float along = (level - 1f) / (LastLevel - 1f);
        float inChapter = (level - first) / (float)Math.Max(1, last - first);
        return Start + Rise * along + ChapterClimb * (inChapter - 0.5f);
    }
}
