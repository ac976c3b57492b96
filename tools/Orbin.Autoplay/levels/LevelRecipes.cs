/*
 * Holds the data from which levels are made: a list of recipes whose position sets the level
 * number, and the chapter bounds that divide it. All[0] is level 1, so inserting or removing a
 * recipe renumbers what follows, and ChapterStarts must be changed with it. Chapter turns a number
 * into a chapter index, which TargetCurve uses with ChapterStarts to place a level inside its
 * chapter; CurvePlot draws its bands from the same bounds. BudgetFit computes new budgets and
 * RecipeBudgets writes them back into this source text by pattern, so the layout of the recipe
 * lines matters as well as their values.
 */
using Orbin.Data;
using static Orbin.Autoplay.Shapes;

namespace Orbin.Autoplay;

/// <summary>
/// The levels in play order: four chapters of fifteen (reef, kelp forest, wreck, deep trench), then two of
/// thirty (crystal cave, sunken city). The first ten teach one thing each: few colours and spare shots, then
/// the first fish, anchor, timed board, stones and blockers. After that the goals take turns, colours grow from
/// four to six and budgets tighten step by step. Budgets were fitted to the person-like bot's plays (see
/// docs/levels.md).
/// </summary>
internal static class LevelRecipes
{
    /// <summary>The first level of each chapter, and one past the last level.</summary>
    public static readonly int[] ChapterStarts = [1, 16, 31, 46, 61, 91, 121];

    /// <summary>The chapter (from 0) of level <paramref name="number"/> (from 1); its background has the same number.</summary>
    public static int Chapter(int number)
    {
        // Moves on while the next chapter has already started, and stops at the last real chapter:
        // the 121 at the end of ChapterStarts is a bound, not a chapter. With seven entries k can
        // reach 5 at most, because the loop needs k + 2 < 7. Level 61 passes 16, 31, 46 and 61 and
        // stops before 91, which gives 4; level 60 gives 3.
        int k = 0;
        while (k + 2 < ChapterStarts.Length && number >= ChapterStarts[k + 1]) k++;
        // Here k + 1 is a valid index into ChapterStarts, and TargetCurve.At relies on it to find
        // the chapter's last level. Numbers outside the list do not fail: 0 or less gives chapter
        // 0, and 121 or more gives chapter 5. The bounds shape the target difficulty too: it is
        // about 2.1 for level 15, the end of the first chapter, and drops to about 1.1 for level
        // 16, so moving a bound calls for fitting the budgets again.
        return k;
    }

    /// <summary>
    /// These short goal names are more than a convenience: RecipeBudgets finds a budget with a
    /// pattern that accepts only a single word before the first comma. A recipe written with
    /// LevelType.LoopTopRowLevel in that place would still be counted as a level, but its budget
    /// would be left as it is, because the dot does not match. The first ten recipes keep their
    /// budgets for another reason: BudgetFit skips levels up to TargetCurve.LastTaught.
    /// </summary>
    private const LevelType Top = LevelType.LoopTopRowLevel;
    /// <summary>
    /// A recipe of this goal gives its budget in seconds, where the others count shots. Those
    /// written out below stay between 30 and 90 in multiples of 5, in line with the steps
    /// BudgetFit.Candidates offers for timed play. Except for the kept level, each also sets
    /// CeilingGaps.
    /// </summary>
    private const LevelType Time = LevelType.TimeLevel;
    /// <summary>
    /// Apart from the kept level, each recipe of this goal takes its board from Shaft, and those of
    /// chapter 6 pass Sketch.Stone as the wall.
    /// </summary>
    private const LevelType Anchor = LevelType.AnchorLevel;
    /// <summary>
    /// The same word has two meanings in a recipe line: as first argument it is this goal, and
    /// inside the braces it sets the record's Fish property, the number of fish placed. No recipe
    /// sets FishGoal, so its default 0 stands and all the placed fish have to be freed; a recipe
    /// without FishDepth keeps 0.5.
    /// </summary>
    private const LevelType Fish = LevelType.FishLevel;

    /// <summary>
    /// Keep each recipe on one line, starting with new( or LevelRecipe.Kept( and ending with a
    /// comma, the last one included. RecipeBudgets.Rewrite counts such lines to know the level, so
    /// two recipes on one line would shift the later budgets by one. It replaces the number just
    /// before the closing bracket: in the twelfth recipe that is 19, not the 8.5f of Clusters or
    /// the 5 of Fish = 5. Kept recipes carry zero colours, zero budget and an empty sketch, and
    /// hold their place in the count. The shapes are lambdas, so no board is built until Shape is
    /// called.
    /// </summary>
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
        new(Time, 4, () => Pyramid(7, tip: 3f), 30) { CeilingGaps = true },
        new(Fish, 4, () => Clusters(8, 1.5f, 5f, 8.5f), 19) { Fish = 5 },
        new(Anchor, 4, () => Shaft(8, 6), 35) { Stones = 1 },
        new(Top, 4, () => Arch(8), 20) { Stones = 2 },
        new(Time, 4, () => Columns(6, 3, 1), 45) { CeilingGaps = true },

        // Chapter 2, the kelp forest: the goals take turns.
        new(Fish, 4, () => Hourglass(8), 33) { Fish = 5, FishDepth = 1f },
        new(Anchor, 4, () => Shaft(8, 4, shiftAt: 7, shift: -1), 33),
        new(Time, 4, () => Diamond(8), 90) { CeilingGaps = true },
        new(Top, 4, () => Funnel(8), 18) { Stones = 3 },
        new(Fish, 4, () => Columns(8, 2, 1), 19) { Fish = 5, Patch = 2 },
        new(Anchor, 4, () => Shaft(9, 3, shiftAt: 7, shift: 1), 28) { Stones = 1 },
        new(Time, 4, () => Arch(8), 35) { CeilingGaps = true, Stones = 2 },
        new(Top, 4, () => Clusters(7, 2f, 8f), 40),
        new(Fish, 5, () => Wall(7).Set(6, Sketch.Blocker, 1, 4, 6, 9), 40) { Fish = 6 },
        new(Anchor, 4, () => Shaft(9, 5, wallsTo: 8), 26) { Stones = 2 },
        new(Time, 5, () => Wall(6), 40) { CeilingGaps = true },
        new(Fish, 5, () => Pyramid(8, tip: 2f), 17) { Fish = 6, FishDepth = 0.7f },
        new(Anchor, 5, () => Shaft(9, 2, shiftAt: 6, shift: 1), 29) { Patch = 2 },
        new(Top, 5, () => Hourglass(9), 15) { Stones = 3 },
        new(Time, 5, () => Clusters(8, 2f, 5f, 8f), 30) { CeilingGaps = true },

        // Chapter 3, the wreck: stones and blockers everywhere.
        new(Anchor, 5, () => Shaft(9, 4, shiftAt: 8, shift: 1), 40) { Stones = 2 },
        new(Fish, 5, () => Arch(9).Set(7, Sketch.Blocker, 0, 10).Set(8, Sketch.Blocker, 1, 8), 28) { Fish = 6, FishDepth = 0.7f },
        new(Time, 5, () => Hourglass(9), 80) { CeilingGaps = true, Stones = 2 },
        new(Top, 5, () => Columns(8, 2, 1), 36) { Stones = 2 },
        new(Anchor, 5, () => Shaft(9, 5, wallsTo: 7), 40) { Stones = 1 },
        new(Fish, 5, () => Funnel(9), 19) { Fish = 7, FishDepth = 0.8f },
        new(Time, 5, () => Pyramid(9, tip: 2.5f), 30) { CeilingGaps = true, Stones = 3 },
        new(Anchor, 5, () => Shaft(10, 1, shiftAt: 8, shift: 1), 31) { Stones = 3 },
        new(Top, 5, () => Diamond(9).Set(6, Sketch.Blocker, 3, 7), 21) { Stones = 3 },
        new(Fish, 5, () => Wall(8).Set(5, Sketch.Blocker, 0, 3, 7, 10), 37) { Fish = 7, FishDepth = 0.8f, Stones = 2 },
        new(Time, 5, () => Columns(6, 3, 1), 40) { CeilingGaps = true },
        new(Anchor, 5, () => Shaft(10, 4, wallsTo: 7), 30) { Stones = 3 },
        new(Fish, 5, () => Clusters(9, 1.5f, 5f, 8.5f), 35) { Fish = 7, FishDepth = 0.9f, Stones = 2 },
        new(Top, 5, () => Wall(8), 25) { Patch = 2, Stones = 3 },
        new(Time, 5, () => Arch(9), 35) { CeilingGaps = true, Stones = 3 },

        // Chapter 4, the deep trench: six colours, tight budgets.
        new(Anchor, 5, () => Shaft(10, 2, shiftAt: 6, shift: 1), 40) { Stones = 3 },
        new(Fish, 5, () => Hourglass(9), 23) { Fish = 8, FishDepth = 0.9f, Stones = 2 },
        new(Time, 5, () => Diamond(8), 70) { CeilingGaps = true, Stones = 3 },
        new(Top, 6, () => Wall(8), 35) { Stones = 4 },
        new(Anchor, 5, () => Shaft(10, 5, shiftAt: 6, shift: -1), 21) { Stones = 3 },
        new(Fish, 6, () => Wall(8).Set(6, Sketch.Blocker, 2, 5, 8), 40) { Fish = 8, FishDepth = 0.9f },
        new(Time, 5, () => Hourglass(9), 30) { CeilingGaps = true, Stones = 3 },
        new(Anchor, 6, () => Shaft(9, 3, shiftAt: 7, shift: 1), 18) { Stones = 2 },
        new(Top, 6, () => Clusters(10, 2f, 5f, 8f), 32) { Stones = 3 },
        new(Fish, 6, () => Arch(10), 27) { Fish = 8, FishDepth = 1f, Stones = 3 },
        new(Time, 6, () => Wall(7), 45) { CeilingGaps = true, Stones = 3 },
        new(Anchor, 6, () => Shaft(10, 6, shiftAt: 7, shift: -1), 40) { Stones = 4 },
        new(Top, 6, () => Hourglass(10), 22) { Patch = 2, Stones = 4 },
        new(Fish, 6, () => Funnel(10).Set(7, Sketch.Blocker, 2, 7), 21) { Fish = 9, FishDepth = 1f, Stones = 3 },
        new(Time, 6, () => Columns(9, 3, 1), 50) { CeilingGaps = true, Stones = 4, Patch = 2 },

        // Chapter 5, the crystal cave: keystones. Whole boards hang by a few necks; cut them and everything falls.
        new(Top, 5, () => Keystone(6, 2, 2f, 8f), 27),
        new(Fish, 6, () => Keystone(10, 3, 5f), 15) { Fish = 7, FishDepth = 0.8f },
        new(Anchor, 5, () => Shaft(9, 4).Lattice(), 31),
        new(Time, 5, () => Wall(8).Lattice(2), 30) { CeilingGaps = true },
        new(Top, 5, () => Slope(9), 15) { Stones = 2 },
        new(Fish, 6, () => Ring(11, 0.35f), 23) { Fish = 8, FishDepth = 1f, Stones = 2 },
        new(Time, 5, () => Keystone(10, 2, 1f, 5f, 9f), 30) { CeilingGaps = true, Stones = 2 },
        new(Anchor, 5, () => Shaft(9, 2, shiftAt: 6, shift: 1), 26) { Stones = 2 },
        new(Top, 5, () => Wall(8).Lattice(), 20) { Stones = 2 },
        new(Fish, 6, () => Chevron(11, 2f), 21) { Fish = 8, FishDepth = 1f, Stones = 2 },
        new(Anchor, 6, () => Shaft(11, 3, shiftAt: 8, shift: 1), 40) { Stones = 3 },
        new(Time, 5, () => Ring(8, 0.5f), 65) { CeilingGaps = true, Stones = 2 },
        new(Fish, 5, () => Slope(10, deepLeft: false).Lattice(2), 18) { Fish = 7, FishDepth = 0.9f },
        new(Top, 6, () => Keystone(7, 3, 2f, 8f), 25) { Stones = 2 },
        new(Anchor, 5, () => Shaft(10, 6, shiftAt: 6, shift: -1).Lattice(), 23) { Stones = 2 },
        new(Time, 6, () => Columns(10, 3, 1).Lattice(), 55) { CeilingGaps = true, Stones = 3 },
        new(Top, 6, () => Chevron(10).Lattice(1), 27) { Stones = 2 },
        new(Fish, 6, () => Keystone(10, 2, 5f), 23) { Fish = 7, FishDepth = 1f, Stones = 2 },
        new(Anchor, 6, () => Shaft(10, 3, wallsTo: 8).Lattice(2), 20) { Stones = 2 },
        new(Time, 6, () => Wall(8).Lattice(), 35) { CeilingGaps = true, Stones = 2 },
        new(Fish, 6, () => Ring(10, 0.4f), 22) { Fish = 8, FishDepth = 1f, Stones = 2 },
        new(Top, 6, () => Slope(11, deepLeft: false), 16) { Stones = 3, Patch = 2 },
        new(Anchor, 6, () => Shaft(10, 4, shiftAt: 7, shift: 1).Lattice(1), 29) { Stones = 3 },
        new(Time, 6, () => Chevron(10, 1.8f), 30) { CeilingGaps = true, Stones = 3 },
        new(Top, 6, () => Ring(10).Lattice(1), 16) { Stones = 3 },
        new(Fish, 6, () => Wall(9).Lattice(2), 40) { Fish = 8, FishDepth = 1f, Stones = 2 },
        new(Anchor, 6, () => Shaft(10, 5, shiftAt: 7, shift: 1).Lattice(), 30) { Stones = 3 },
        new(Time, 6, () => Keystone(10, 2, 0.5f, 3.5f, 6.5f, 9.5f), 50) { CeilingGaps = true, Stones = 3, Patch = 2 },
        new(Fish, 6, () => Slope(11).Lattice(), 24) { Fish = 9, FishDepth = 1f, Stones = 3 },
        new(Top, 6, () => Keystone(10, 2, 5f).Lattice(2), 33) { Stones = 3, Patch = 2 },

        // Chapter 6, the sunken city: stones as walls and shields. Fish sit on stone plinths, anchors climb
        // shafts walled with stone that a good shot breaks through.
        new(Time, 5, () => Wall(8).Lattice(1), 35) { CeilingGaps = true },
        new(Anchor, 5, () => Shaft(9, 4, wall: Sketch.Stone), 17),
        new(Top, 6, () => Arch(9).Lattice(), 17) { Stones = 2 },
        new(Time, 6, () => Columns(9, 3, 1).Lattice(1), 35) { CeilingGaps = true },
        new(Fish, 6, () => Diamond(9), 16) { Fish = 6, FishDepth = 0.8f, Shields = true },
        new(Anchor, 6, () => Shaft(10, 2, shiftAt: 7, shift: 1, wall: Sketch.Stone), 28) { Stones = 1 },
        new(Top, 6, () => Ring(11, 0.4f).Lattice(), 26) { Stones = 3 },
        new(Time, 6, () => Hourglass(11).Lattice(), 30) { CeilingGaps = true, Stones = 2 },
        new(Fish, 6, () => Chevron(10), 18) { Fish = 6, FishDepth = 0.9f, Shields = true },
        new(Anchor, 6, () => Shaft(10, 6, wallsTo: 8, wall: Sketch.Stone).Lattice(), 40) { Stones = 2 },
        new(Top, 6, () => Keystone(10, 2, 3f, 7f).Lattice(1), 40) { Stones = 3 },
        new(Time, 6, () => Funnel(10).Lattice(2), 40) { CeilingGaps = true, Stones = 3 },
        new(Fish, 6, () => Slope(10).Lattice(1), 36) { Fish = 7, FishDepth = 0.9f, Shields = true },
        new(Anchor, 6, () => Shaft(11, 3, shiftAt: 8, shift: 1, wall: Sketch.Stone), 40) { Stones = 3 },
        new(Top, 6, () => Pyramid(9, tip: 2f).Lattice(), 36) { Stones = 3 },
        new(Time, 6, () => Ring(11, 0.5f), 30) { CeilingGaps = true, Stones = 3 },
        new(Fish, 6, () => Clusters(10, 1.5f, 5f, 8.5f), 26) { Fish = 8, FishDepth = 1f, Shields = true },
        new(Anchor, 6, () => Shaft(10, 5, shiftAt: 6, shift: -1, wall: Sketch.Stone).Lattice(2), 35) { Stones = 2 },
        new(Top, 6, () => Hourglass(11).Lattice(2), 18) { Stones = 3 },
        new(Time, 6, () => Arch(9).Lattice(), 50) { CeilingGaps = true, Stones = 3, Patch = 2 },
        new(Fish, 6, () => Keystone(10, 2, 2f, 8f), 40) { Fish = 7, FishDepth = 1f, Shields = true, Stones = 2 },
        new(Anchor, 6, () => Shaft(11, 2, wallsTo: 8, wall: Sketch.Stone).Lattice(1), 37) { Stones = 3 },
        new(Top, 6, () => Columns(11, 2, 1).Lattice(), 40) { Stones = 4 },
        new(Time, 6, () => Slope(11, deepLeft: false).Lattice(2), 45) { CeilingGaps = true, Stones = 4 },
        new(Fish, 6, () => Ring(11, 0.4f).Lattice(), 29) { Fish = 9, FishDepth = 1f, Shields = true },
        new(Anchor, 6, () => Shaft(12, 4, shiftAt: 9, shift: 1, wall: Sketch.Stone).Lattice(), 30) { Stones = 4 },
        new(Top, 6, () => Chevron(10, 1.8f).Lattice(2), 35) { Stones = 4, Patch = 2 },
        new(Time, 6, () => Diamond(11).Lattice(1), 55) { CeilingGaps = true, Stones = 4, Patch = 2 },
        new(Fish, 6, () => Wall(8), 22) { Fish = 7, FishDepth = 1f, Shields = true },
        new(Anchor, 6, () => Shaft(12, 6, shiftAt: 7, shift: -1, wall: Sketch.Stone).Lattice(2), 34) { Stones = 4 },
    ];
}
