/*
 * Builds each level from its recipe and saves it, then saves the list that names them all.
 * WriteAll loads the catalogue first, since every layout refers to it, and calls Build for each
 * recipe not marked Keep. Build passes a sketch through stones, paint, fish and shields in that
 * order, copies the resulting characters into cells and lets Mission set the goal and the budget.
 */
using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Autoplay;

/// <summary>
/// Writes the level files from <see cref="LevelRecipes"/>: each recipe's shape is sketched, stones set, bubbles
/// painted and fish placed, then the layout is saved through the game's own loader, rows drawn in legend keys.
/// The written files are what the game reads; the recipes are only how they were made.
/// </summary>
internal static class LevelGenerator
{
    private const int FishId = 100000;
    private static readonly int[] CeilingGapColumns = [2, 5, 8];

    /// <summary>
    /// Maps the one-character keys of the painted board to object ids. Build looks up each board
    /// character here, so a key the painter uses but this table lacks would leave its cell out of
    /// the level.
    /// </summary>
    private static readonly Dictionary<string, int> Legend = new()
    {
        ["r"] = 10, ["o"] = 11, ["y"] = 12, ["g"] = 13, ["b"] = 14, ["p"] = 15, ["S"] = 16, ["X"] = 17, ["f"] = FishId,
    };

    /// <summary>
    /// Returns the number of levels in the list, or 0 as soon as a save fails. Level files saved
    /// before the failure stay on disk, while the list is written last.
    /// </summary>
    public static int WriteAll(string contentRoot, TextWriter o)
    {
        Log.ToConsole = false;
        _ = new HeadlessHost();
        var loader = new GameDataLoader(contentRoot);
        var catalogue = loader.LoadCatalogue() ?? throw new InvalidOperationException("the catalogue cannot be read");
        // The list is about to be rewritten, so the gift in the present one is carried over;
        // without one a new gift is used.
        var gift = loader.LoadLevels()?.gift ?? new GiftConstruct();

        var set = new GameConstructSet { Name = "levels", gift = gift };
        set.levelSets = new List<LevelConstructSet?>();
        for (int i = 0; i < LevelRecipes.All.Length; i++)
        {
            var recipe = LevelRecipes.All[i];
            if (recipe.Keep)
            {
                // A kept level enters the list by name only. Its own file is neither rebuilt nor
                // saved, so hand-made content survives.
                set.levelSets.Add(new LevelConstructSet { Name = FileName(i + 1) });
                continue;
            }
            var layout = Build(i + 1, recipe, catalogue);
            if (!loader.SaveLevel(layout, loader.LevelPath(layout.Name + ".json"))) return 0;
            set.levelSets.Add(layout);
        }
        if (!loader.SaveLevels(set, loader.LevelListPath)) return 0;
        o.WriteLine($"wrote {set.levelSets.Count} levels");
        return set.levelSets.Count;
    }

    /// <summary>
    /// Pads to three digits: 7 becomes level_007.
    /// </summary>
    public static string FileName(int number) => $"level_{number:000}";

    public static LevelConstructSet Build(int number, LevelRecipe recipe, GameObjectsSet catalogue)
    {
        // The seed depends on the level number alone (level 2 gets 15838), so moving a recipe to
        // another place in the list changes the seed its board is painted with.
        int seed = number * 7919;
        int chapter = LevelRecipes.Chapter(number);
        var sketch = recipe.Shape();
        if (recipe.CeilingGaps) sketch.Set(Sketch.Ceiling, Sketch.Empty, CeilingGapColumns).KeepHeld();
        if (recipe.Stones > 0) Painter.Stones(sketch, recipe.Stones, seed);
        var board = Painter.Paint(sketch, recipe.Colours, chapter, seed, recipe.Patch);
        // Fish need the painted board, and the shields after them need the fish positions. A
        // recipe without fish gives an empty list, which the later steps accept.
        var fish = recipe.Fish > 0 ? Painter.Fish(board, recipe.Fish, seed, recipe.FishDepth) : [];
        if (recipe.Shields) Painter.Shields(board, fish);

        var layout = new LevelConstructSet { Name = FileName(number), backGroundNumber = chapter };
        layout.Matchset = catalogue;
        layout.VertSize = Sketch.Rows;
        layout.HorSize = Sketch.Width;
        layout.CellLegend = Legend;
        // Characters without a legend entry add no cell.
        for (int r = 0; r < board.Length; r++)
            for (int c = 0; c < board[r].Length; c++)
                if (Legend.TryGetValue(board[r][c].ToString(), out var id)) layout.AddFeaturedCell(new CellData(id, r, c));
        // Fish are added as overlays and not as featured cells, so a fish can share its cell with
        // a bubble.
        foreach (var (r, c) in fish) layout.AddOverlay(new CellData(FishId, r, c));
        // Passes the number of fish really placed, which keeps the goal within reach if it differs
        // from the recipe's number.
        layout.levelMission = Mission(recipe, board, fish.Count);
        return layout;
    }

    /// <summary>
    /// The recipe's budget means seconds for a time level and shots for the other kinds.
    /// </summary>
    private static MissionConstruct Mission(LevelRecipe recipe, char[][] board, int fishPlaced)
    {
        var m = new MissionConstruct();
        switch (recipe.Kind)
        {
            case LevelType.TimeLevel:
                m.SetDescription("Clear the top row before the time runs out");
                m.SetTime(recipe.Budget);
                m.SetMovesCount(0);
                // Returns early, as the shared line at the end would put the budget into the move
                // count as well.
                return m;
            case LevelType.AnchorLevel:
                m.SetDescription("Clear a way for the anchor to the top");
                m.SetRaiseAnchor(true);
                break;
            case LevelType.FishLevel:
                // With a goal of 5 and 3 fish placed the target is 3; a goal of 0 asks for every
                // placed fish.
                int goal = recipe.FishGoal > 0 ? Math.Min(recipe.FishGoal, fishPlaced) : fishPlaced;
                m.SetDescription($"Free {goal} fish");
                m.AddTarget(FishId, goal);
                break;
            default:
                // Caps the number in the description at what the top row holds, so the text never
                // asks for more than is there.
                int top = board[Sketch.Ceiling].Count(k => k != Sketch.Empty);
                m.SetDescription($"Clear {Math.Min(MissionConstruct.DefaultBubblesCount, top)} bubbles from the top row");
                break;
        }
        m.SetMovesCount(recipe.Budget);
        return m;
    }
}
