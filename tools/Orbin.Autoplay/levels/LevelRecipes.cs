using Orbin.Data;
using static Orbin.Autoplay.Shapes;

namespace Orbin.Autoplay;

/// <summary>
/// The sixty levels in play order, fifteen to a chapter (reef, kelp forest, wreck, deep trench). The first ten
/// teach one thing each: few colours and spare shots, then the first fish, anchor, timed board, stones and
/// blockers. After that the goals take turns, colours grow from four to six and budgets tighten step by step.
/// Budgets were set from the bot's plays (see docs/levels.md).
/// </summary>
internal static class LevelRecipes
{
    public const int PerChapter = 15;

    private const LevelType Top = LevelType.LoopTopRowLevel;
    private const LevelType Time = LevelType.TimeLevel;
    private const LevelType Anchor = LevelType.AnchorLevel;
    private const LevelType Fish = LevelType.FishLevel;

    public static readonly LevelRecipe[] All =
    [
        // Chapter 1, the reef: learning. Levels 1, 2, 4 and 5 are drawn by hand and kept as they are.
        LevelRecipe.Kept(Top),
        LevelRecipe.Kept(Fish),
        new(Top, 3, () => Pyramid(6, tip: 2.6f), 25),
        LevelRecipe.Kept(Time),
        LevelRecipe.Kept(Anchor),
        new(Top, 4, () => Wall(6), 25) { Stones = 3 },
        new(Fish, 4, () => Diamond(7), 25) { Fish = 4 },
        new(Top, 4, () => Clusters(7, 2f, 8f), 25) { Patch = 4 },
        new(Fish, 4, () => Wall(6).Set(5, Sketch.Blocker, 2, 8).Set(6, Sketch.Blocker, 2, 7), 25) { Fish = 4 },
        new(Anchor, 4, () => Shaft(8, 2), 25),
        new(Time, 4, () => Pyramid(7, tip: 3f), 60) { CeilingGaps = true },
        new(Fish, 4, () => Clusters(8, 1.5f, 5f, 8.5f), 16) { Fish = 5 },
        new(Anchor, 4, () => Shaft(8, 6), 22) { Stones = 1 },
        new(Top, 4, () => Arch(8), 15) { Stones = 2 },
        new(Time, 4, () => Columns(7, 3, 1), 215) { CeilingGaps = true },

        // Chapter 2, the kelp forest: the goals take turns.
        new(Fish, 4, () => Hourglass(8), 20) { Fish = 5, FishDepth = 1f, Patch = 2 },
        new(Anchor, 4, () => Shaft(8, 4, shiftAt: 7, shift: -1), 17),
        new(Time, 4, () => Diamond(8), 145) { CeilingGaps = true },
        new(Top, 4, () => Funnel(8), 15) { Stones = 3 },
        new(Fish, 4, () => Columns(8, 2, 1), 15) { Fish = 5, Patch = 2 },
        new(Anchor, 4, () => Shaft(9, 3, shiftAt: 7, shift: 1), 17) { Stones = 1 },
        new(Time, 4, () => Arch(8), 105) { CeilingGaps = true, Stones = 2 },
        new(Top, 5, () => Clusters(9, 2f, 8f), 31),
        new(Fish, 5, () => Wall(7).Set(6, Sketch.Blocker, 1, 4, 6, 9), 29) { Fish = 6 },
        new(Anchor, 4, () => Shaft(9, 5, wallsTo: 8), 16) { Stones = 2 },
        new(Time, 5, () => Wall(6), 85) { CeilingGaps = true },
        new(Fish, 5, () => Pyramid(8, tip: 2f), 15) { Fish = 6, FishDepth = 0.7f },
        new(Anchor, 5, () => Shaft(9, 2, shiftAt: 6, shift: 1), 18) { Patch = 2 },
        new(Top, 5, () => Hourglass(9), 17) { Stones = 3 },
        new(Time, 5, () => Clusters(8, 2f, 5f, 8f), 105) { CeilingGaps = true },

        // Chapter 3, the wreck: stones and blockers everywhere.
        new(Anchor, 5, () => Shaft(9, 4, shiftAt: 8, shift: 1), 28) { Stones = 2 },
        new(Fish, 5, () => Arch(9).Set(7, Sketch.Blocker, 0, 10).Set(8, Sketch.Blocker, 1, 8), 15) { Fish = 6, FishDepth = 0.7f },
        new(Time, 5, () => Hourglass(8), 160) { CeilingGaps = true, Stones = 2 },
        new(Top, 5, () => Columns(9, 2, 1), 19) { Patch = 2, Stones = 2 },
        new(Anchor, 5, () => Shaft(10, 5, wallsTo: 7), 20) { Stones = 3, Patch = 2 },
        new(Fish, 5, () => Funnel(9), 20) { Fish = 7, FishDepth = 0.8f },
        new(Time, 5, () => Pyramid(8, tip: 2.5f), 60) { CeilingGaps = true, Stones = 3 },
        new(Anchor, 5, () => Shaft(10, 1, shiftAt: 8, shift: 1), 18) { Stones = 3 },
        new(Top, 5, () => Diamond(9).Set(6, Sketch.Blocker, 3, 7), 15) { Stones = 3 },
        new(Fish, 5, () => Wall(8).Set(5, Sketch.Blocker, 0, 3, 7, 10), 23) { Fish = 7, FishDepth = 0.8f, Stones = 2 },
        new(Time, 5, () => Columns(8, 3, 1), 100) { CeilingGaps = true, Patch = 2 },
        new(Anchor, 5, () => Shaft(10, 4, wallsTo: 7), 16) { Stones = 3 },
        new(Fish, 5, () => Clusters(9, 1.5f, 5f, 8.5f), 25) { Fish = 7, FishDepth = 0.9f, Stones = 2 },
        new(Top, 5, () => Wall(8), 15) { Patch = 2, Stones = 3 },
        new(Time, 5, () => Arch(9), 180) { CeilingGaps = true, Stones = 3 },

        // Chapter 4, the deep trench: six colours, tight budgets.
        new(Anchor, 5, () => Shaft(10, 2, shiftAt: 6, shift: 1), 15) { Stones = 3 },
        new(Fish, 5, () => Hourglass(9), 15) { Fish = 8, FishDepth = 0.9f, Stones = 2 },
        new(Time, 5, () => Diamond(9), 215) { CeilingGaps = true, Stones = 3 },
        new(Top, 6, () => Wall(8), 15) { Stones = 4 },
        new(Anchor, 5, () => Shaft(10, 5, shiftAt: 6, shift: -1), 15) { Stones = 3 },
        new(Fish, 6, () => Wall(8).Set(6, Sketch.Blocker, 2, 5, 8), 25) { Fish = 8, FishDepth = 0.9f },
        new(Time, 5, () => Hourglass(9), 60) { CeilingGaps = true, Stones = 3 },
        new(Anchor, 6, () => Shaft(10, 3, shiftAt: 8, shift: 1), 16) { Stones = 2 },
        new(Top, 6, () => Clusters(10, 2f, 5f, 8f), 19) { Stones = 3 },
        new(Fish, 6, () => Arch(10), 20) { Fish = 8, FishDepth = 1f, Stones = 3 },
        new(Time, 6, () => Wall(7), 100) { CeilingGaps = true, Stones = 3 },
        new(Anchor, 6, () => Shaft(10, 6, shiftAt: 7, shift: -1), 24) { Stones = 4 },
        new(Top, 6, () => Hourglass(10), 15) { Patch = 2, Stones = 4 },
        new(Fish, 6, () => Funnel(10).Set(7, Sketch.Blocker, 2, 7), 17) { Fish = 9, FishDepth = 1f, Stones = 3 },
        new(Time, 6, () => Columns(9, 3, 1), 95) { CeilingGaps = true, Stones = 4, Patch = 2 },
    ];
}
