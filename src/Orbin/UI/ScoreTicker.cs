using Orbin.Engine;
using Orbin.Profile;

namespace Orbin.UI;

/// <summary>
/// The level score as the labels show it: after each change it counts on from the value shown to the new score
/// over <see cref="CountTime"/> of game time. Every label that shows the score reads this one count, so the
/// header and the victory window agree at every frame.
/// </summary>
public static class ScoreTicker
{
    public const float CountTime = 0.5f;

    private static BubblesPlayer? player;
    private static float from;
    private static int target;
    private static float startedAt;

    static ScoreTicker() => StaticState.Register(() => player = null);

    /// <summary>The score to show this frame.</summary>
    public static int Shown
    {
        get
        {
            var p = BubblesPlayer.Instance;
            if (p != player) Follow(p);
            return (int)Counted();
        }
    }

    // Apart from the getter: the handler's closure would otherwise be made on every read.
    private static void Follow(BubblesPlayer p)
    {
        // A new profile (a new level) shows its score at once, and counts from its next change.
        player = p;
        from = target = p.LevelScore;
        startedAt = float.NegativeInfinity;
        p.ChangeScoreEvent += () => ScoreChanged(p);
    }

    private static void ScoreChanged(BubblesPlayer p)
    {
        if (p != player || p.LevelScore == target) return;
        from = Counted();
        target = p.LevelScore;
        startedAt = Time.GameTime;
    }

    private static float Counted()
    {
        float t = Math.Clamp((Time.GameTime - startedAt) / CountTime, 0f, 1f);
        return from + (target - from) * t;
    }
}
