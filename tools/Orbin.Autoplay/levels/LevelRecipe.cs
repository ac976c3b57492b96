using Orbin.Data;

namespace Orbin.Autoplay;

/// <summary>
/// How one level is made: its goal, how many colours, the board's shape, the budget (shots, or seconds for a
/// time level) and what else it holds. The level's number and chapter come from its place in the list.
/// </summary>
internal sealed record LevelRecipe(LevelType Kind, int Colours, Func<Sketch> Shape, int Budget)
{
    /// <summary>A level drawn by hand: its file is kept as it is and only listed.</summary>
    public static LevelRecipe Kept(LevelType kind) => new(kind, 0, () => new Sketch(), 0) { Keep = true };

    public bool Keep { get; init; }

    public int Stones { get; init; }

    /// <summary>Fish placed on the board.</summary>
    public int Fish { get; init; }

    /// <summary>Fish to free; 0 frees every fish placed.</summary>
    public int FishGoal { get; init; }

    /// <summary>How far up the board fish may sit: 0 the lowest row only, 1 anywhere.</summary>
    public float FishDepth { get; init; } = 0.5f;

    /// <summary>Width of a colour patch in bubbles; narrower patches make smaller groups.</summary>
    public int Patch { get; init; } = 3;

    /// <summary>Sets each fish on stones: the bubbles under it turn to stone, so it is freed from the side or by a fall.</summary>
    public bool Shields { get; init; }

    /// <summary>Leaves every third ceiling cell empty, so a timed board can be cleared in time.</summary>
    public bool CeilingGaps { get; init; }
}
