using System.Globalization;
using Orbin.Data;

namespace Orbin.Level;

/// <summary>One level played once: how it ended, what it cost and what it earned.</summary>
public sealed record PlayResult(int Level, int Seed, LevelType Kind, bool Won, int Shots, int Budget, int Score, int Stars, float Seconds, string? Error)
{
    private const char Separator = '|';

    /// <summary>Time levels budget seconds, the others shots.</summary>
    public bool Timed => Kind == LevelType.TimeLevel;

    /// <summary>The share of the budget used: shots of the shot budget, or seconds of the time budget.</summary>
    public float BudgetUsed => Budget <= 0 ? 1f : (Timed ? Seconds : Shots) / Budget;

    public string Line()
    {
        string used = Timed ? $"{Seconds,3:0}/{Budget,3} s ({Shots} shots)" : $"{Shots,3}/{Budget,3} shots";
        string end = Error != null ? "ERROR" : Won ? "won" : "lost";
        return $"level {Level,2}  seed {Seed}  {KindName(Kind),-7}  {end,-5}  {used,-22}  score {Score,6}  stars {Stars}"
            + (Error != null ? "  " + Error : "");
    }

    public static string KindName(LevelType kind) => kind switch
    {
        LevelType.LoopTopRowLevel => "top row",
        LevelType.TimeLevel => "time",
        LevelType.AnchorLevel => "anchor",
        _ => "fish",
    };

    /// <summary>One line a worker process hands back to the run that started it.</summary>
    public string Encode() => string.Join(Separator, "R", Level, Seed, (int)Kind, Won ? 1 : 0, Shots, Budget, Score, Stars,
        Seconds.ToString("R", CultureInfo.InvariantCulture), (Error ?? "").Replace(Separator, '/').Replace('\n', ' '));

    public static PlayResult? Decode(string line)
    {
        var p = line.Split(Separator);
        if (p.Length != 11 || p[0] != "R") return null;
        var inv = CultureInfo.InvariantCulture;
        return new PlayResult(int.Parse(p[1], inv), int.Parse(p[2], inv), (LevelType)int.Parse(p[3], inv), p[4] == "1",
            int.Parse(p[5], inv), int.Parse(p[6], inv), int.Parse(p[7], inv), int.Parse(p[8], inv), float.Parse(p[9], inv),
            p[10].Length > 0 ? p[10] : null);
    }
}
