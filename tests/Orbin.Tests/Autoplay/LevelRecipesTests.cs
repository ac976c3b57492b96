using Orbin.Autoplay;
using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Tests.Autoplay;

public class LevelRecipesTests
{
    /// <summary>
    /// The shipped files are what the recipes write: a board edited by hand without its recipe, or a change to
    /// the generator that would rewrite the levels, shows up here before the next write undoes it.
    /// </summary>
    [Fact]
    public void Every_generated_level_file_is_what_its_recipe_writes()
    {
        _ = new HeadlessHost();
        var loader = new GameDataLoader();
        var catalogue = loader.LoadCatalogue()!;
        Assert.Equal(LevelRecipes.All.Length, loader.LoadLevels()!.LevelCount);
        for (int i = 0; i < LevelRecipes.All.Length; i++)
        {
            var recipe = LevelRecipes.All[i];
            if (recipe.Keep) continue;
            var made = LevelGenerator.Build(i + 1, recipe, catalogue);
            var shipped = loader.LoadLevel(LevelGenerator.FileName(i + 1) + ".json")!;
            Assert.True(Same(made, shipped), $"level {i + 1} differs from its recipe");
        }
        Assert.Empty(loader.Errors);
    }

    private static bool Same(LevelConstructSet a, LevelConstructSet b)
    {
        static string Cells(List<CellData>? cells) =>
            string.Join(";", (cells ?? []).OrderBy(c => c.Row).ThenBy(c => c.Column).Select(c => $"{c.ID}@{c.Row},{c.Column}"));
        static string Mission(MissionConstruct m) =>
            $"{m.Description}|{m.TimeConstrain}|{m.MovesConstrain}|{m.RaiseAnchor}|{m.LoopTopRow}|" +
            string.Join(",", m.Targets.ObjectsList.Select(t => $"{t.ID}x{t.Count}"));
        return a.backGroundNumber == b.backGroundNumber && (a.VertSize, a.HorSize) == (b.VertSize, b.HorSize)
            && Cells(a.featuredCells) == Cells(b.featuredCells) && Cells(a.overlays) == Cells(b.overlays)
            && Mission(a.levelMission!) == Mission(b.levelMission!);
    }
}
