/*
 * Exercises the level editor from opening a level to saving it in the player's folder. Tests open
 * a level through UserLevels, change it through LevelEditor, and judge the result by its layout,
 * its list of checks and its undo state. UserLevels.Save then writes to EditorSession.SavePath,
 * which opening or creating a level has set. EditorWorld points the player's storage at a
 * throwaway folder, so saves never reach the shipped levels. Undo tests compare whole layouts as
 * text through Records.Describe.
 */
using Orbin.Data;
using Orbin.Editor;
using Orbin.Tests.Data;

namespace Orbin.Tests.Editor;

public sealed class LevelEditorTests : IDisposable
{
    /// <summary>
    /// The id decides the layer: the first three are bubble kinds, while ids from FirstOverlayId,
    /// 100000, are overlays that lie on top of a bubble.
    /// </summary>
    private const int Red = 10, Blue = 14, Stone = 16, Fish = GameObjectsSet.FirstOverlayId;

    /// <summary>
    /// Created with each test instance, before the test body, so GameStorage.Folder is already the
    /// private folder when a level is opened.
    /// </summary>
    private readonly EditorWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The null-forgiving operator hides a refusal to open and its reason is dropped; tests about
    /// refusals call UserLevels.OpenLevel themselves.
    /// </summary>
    private static LevelEditor Open(int level) => UserLevels.OpenLevel(level, inContent: false, out _)!;

    [Fact]
    public void Painting_places_bubbles_and_overlays_and_clearing_takes_both_away()
    {
        var editor = Open(1);

        editor.Paint(10, 3, Red);
        editor.Paint(10, 3, Fish);
        Assert.Equal((Red, Fish), (editor.BubbleAt(10, 3), editor.OverlayAt(10, 3)));

        // Painting replaces what is in its own layer and leaves the other, so the fish stays when
        // stone takes the place of red. Clear is what empties both.
        editor.Paint(10, 3, Stone);
        Assert.Equal((Stone, Fish), (editor.BubbleAt(10, 3), editor.OverlayAt(10, 3)));

        editor.Clear(10, 3);
        Assert.Equal((null, null), (editor.BubbleAt(10, 3), editor.OverlayAt(10, 3)));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(15, 0)]
    [InlineData(1, 10)] // odd rows hold one cell fewer
    [InlineData(0, 11)]
    public void A_cell_outside_the_rows_is_not_painted_and_leaves_nothing_to_undo(int row, int column)
    {
        // The board is 15 by 11, so valid rows are 0 to 14. Even rows have columns 0 to 10 and odd
        // rows 0 to 9, which puts column 10 of row 1 just outside.
        var editor = Open(1);
        var before = Records.Describe(editor.Layout);

        editor.Paint(row, column, Red);

        Assert.Equal(before, Records.Describe(editor.Layout));
        // An ignored paint must not record a step, or the next undo would appear to do nothing.
        Assert.False(editor.CanUndo);
    }

    [Fact]
    public void Every_kind_of_change_undoes_back_to_the_opened_level_and_redoes_forward_again()
    {
        var editor = Open(2);
        var opened = Records.Describe(editor.Layout);
        var steps = new List<string>();
        // Records the layout after each edit. Each call has to amount to one undo step, because
        // the loops below undo and redo once per entry.
        void Do(Action edit)
        {
            edit();
            steps.Add(Records.Describe(editor.Layout));
        }

        Do(() => editor.Paint(8, 0, Blue));
        Do(() =>
        {
            // The stroke joins five paints into one step; without it, undoing would need five
            // calls and fall out of line with the list.
            editor.BeginStroke();
            for (int c = 0; c < 5; c++) editor.Paint(9, c, Red);
            editor.EndStroke();
        });
        Do(() => editor.SetRows(5));
        Do(() => editor.SetColumns(8));
        Do(() => editor.SetShots(40));
        Do(() => editor.SetFishCount(7));
        Do(() => editor.SetKind(LevelType.TimeLevel));
        Do(() => editor.SetSeconds(90));
        Do(editor.NextBackground);
        Assert.False(editor.CanRedo);

        // Nine steps are recorded. The first undo must land on steps[7], and the ninth, at i = -1,
        // on the level as opened.
        for (int i = steps.Count - 2; i >= -1; i--)
        {
            editor.Undo();
            Assert.Equal(i >= 0 ? steps[i] : opened, Records.Describe(editor.Layout));
        }
        Assert.False(editor.CanUndo);
        // Unsaved compares with the opened state: undoing everything makes the level count as
        // unchanged again.
        Assert.False(editor.Unsaved);

        foreach (var step in steps)
        {
            editor.Redo();
            Assert.Equal(step, Records.Describe(editor.Layout));
        }
        Assert.False(editor.CanRedo);
    }

    [Fact]
    public void A_new_change_after_an_undo_drops_what_could_be_redone()
    {
        var editor = Open(1);
        editor.Paint(10, 0, Red);
        editor.Undo();
        Assert.True(editor.CanRedo);

        editor.Paint(10, 1, Blue);

        Assert.False(editor.CanRedo);
        // The red bubble went with the undo, and the new paint went to the neighbouring cell, so
        // this one stays empty.
        Assert.Null(editor.BubbleAt(10, 0));
    }

    [Fact]
    public void Taking_rows_away_takes_their_bubbles_and_fish_and_putting_them_back_gives_empty_rows()
    {
        var editor = Open(2);
        Assert.Equal(3, editor.CountOnBoard(Fish));
        int bubbles = editor.Layout.featuredCells!.Count;

        // Rows 0 to 5 remain. The cut cells leave the layout itself and are not just hidden, which
        // is why growing back to 15 rows finds row 6 empty.
        editor.SetRows(6);
        Assert.Equal(6, editor.Layout.VertSize);
        Assert.All(editor.Layout.featuredCells!.Concat(editor.Layout.overlays!), c => Assert.True(c.Row < 6));
        Assert.Equal(1, editor.CountOnBoard(Fish));

        editor.SetRows(15);
        Assert.Equal(15, editor.Layout.VertSize);
        Assert.True(editor.Layout.featuredCells!.Count < bubbles);
        Assert.Null(editor.BubbleAt(6, 0));

        // Each SetRows is a step: the first undo returns to six rows, the second brings back the
        // cut bubbles and fish.
        editor.Undo();
        editor.Undo();
        Assert.Equal(bubbles, editor.Layout.featuredCells!.Count);
        Assert.Equal(3, editor.CountOnBoard(Fish));
    }

    [Fact]
    public void Row_and_column_counts_stay_within_what_the_board_can_show()
    {
        var editor = Open(1);
        // Values out of range are clamped, not refused: 0 rows becomes MinRows and 100 columns
        // becomes MaxColumns.
        editor.SetRows(0);
        editor.SetColumns(100);
        Assert.Equal((LevelEditor.MinRows, LevelEditor.MaxColumns), (editor.Layout.VertSize, editor.Layout.HorSize));
    }

    [Fact]
    public void The_panel_tells_the_loaders_own_findings_as_the_author_works()
    {
        var editor = Open(2);
        Assert.Empty(editor.Checks);

        // The mission still asks for 3 fish while the board now has 2. Lowering the goal to 2
        // settles it, so the checks look at mission and layout together after each edit.
        editor.Clear(5, 3); // one of the three fish
        Assert.Contains(editor.Checks, c => c.Contains("asks for 3 of kind 100000, but the layout holds 2"));

        editor.SetFishCount(2);
        Assert.Empty(editor.Checks);

        editor.SetShots(0);
        Assert.Contains(editor.Checks, c => c.Contains("needs a shot budget above 0"));

        editor.SetShots(20);
        // Both remaining fish lie below row 3, so none is left and the finding changes from too
        // few to not placed at all.
        editor.SetRows(4);
        Assert.Contains(editor.Checks, c => c.Contains("kind 100000 is not placed in the layout"));

        // Undo restores the rows with their fish, and the checks have to be worked out again for
        // it as for any edit.
        editor.Undo();
        Assert.Empty(editor.Checks);
    }

    [Fact]
    public void Changing_the_mission_kind_keeps_the_shots_and_counts_the_fish_on_the_board()
    {
        var editor = Open(1);
        editor.Paint(10, 0, Fish);
        editor.Paint(10, 1, Fish);

        // The goal is taken from the board: two fish were painted, so the target becomes 2 and the
        // checks are satisfied at once.
        editor.SetKind(LevelType.FishLevel);
        Assert.Equal(LevelType.FishLevel, editor.Kind);
        Assert.Equal(2, editor.Layout.levelMission!.GetTargetCount(Fish));
        Assert.Empty(editor.Checks);

        // The fish target has to go when the kind changes, though the painted fish are not part of
        // what is asserted.
        editor.SetKind(LevelType.AnchorLevel);
        Assert.Equal(LevelType.AnchorLevel, editor.Kind);
        Assert.Equal(0, editor.Layout.levelMission!.Targets.Count);

        editor.SetKind(LevelType.TimeLevel);
        Assert.Equal((LevelType.TimeLevel, LevelEditor.NewTimeBudget), (editor.Kind, editor.Layout.levelMission!.TimeConstrain));
        // The shots are still the 25 of the opened level after three changes of kind, even though
        // a time level does not go by them.
        Assert.Equal(25, editor.Layout.levelMission!.MovesConstrain);
    }

    /// <summary>
    /// Level numbers start at 1, and there is one case per shipped file.
    /// </summary>
    public static TheoryData<int> ShippedLevels => new(Enumerable.Range(1, Directory.GetFiles(TempContent.Shipped("levels"), "*.json").Length));

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_shipped_level_opened_and_saved_unchanged_loads_back_equal_from_the_players_folder(int level)
    {
        var editor = Open(level);
        var opened = Records.Describe(editor.Layout);

        Assert.True(UserLevels.Save(editor, EditorSession.SavePath, out var message), message);

        var file = UserLevels.PathOf(editor.Layout.Name);
        Assert.Equal(Path.Combine(world.Folder, "levels"), Path.GetDirectoryName(file));
        // Opening and saving without an edit must reproduce the shipped text exactly, so the
        // editor may not reorder or normalise anything on the way.
        Assert.Equal(File.ReadAllText(GameData.Loader.LevelPath(editor.Layout.Name + ".json")), File.ReadAllText(file));
        // A new loader starts with an empty error list, so the check below covers the saved file
        // alone.
        var loader = new GameDataLoader();
        Assert.Equal(opened, Records.Describe(loader.LoadLevelFile(file)!));
        Assert.Empty(loader.Errors);
        Assert.False(editor.Unsaved);
    }

    [Fact]
    public void The_players_copy_is_what_opens_next_time_and_the_shipped_file_is_left_as_it_was()
    {
        var shipped = File.ReadAllText(GameData.Loader.LevelPath("level_001.json"));
        var editor = Open(1);
        editor.Paint(10, 0, Stone);
        Assert.True(editor.Unsaved);
        Assert.True(UserLevels.Save(editor, EditorSession.SavePath, out _));

        // Opening the same number again now finds the player's copy in preference to the shipped
        // file.
        Assert.Equal(Stone, Open(1).BubbleAt(10, 0));
        Assert.Equal(shipped, File.ReadAllText(GameData.Loader.LevelPath("level_001.json")));
        // The save goes through a .tmp file that is renamed into place, so none may be left over.
        Assert.False(File.Exists(EditorSession.SavePath + ".tmp"));
    }

    [Fact]
    public void A_save_that_cannot_be_written_says_so_and_keeps_the_level_unsaved()
    {
        var editor = Open(1);
        editor.Paint(10, 0, Stone);
        // A folder where the file should go: the rename cannot replace it.
        Directory.CreateDirectory(UserLevels.PathOf("blocked"));

        Assert.False(UserLevels.Save(editor, UserLevels.PathOf("blocked"), out var message));
        Assert.Contains("cannot be written", message);
        Assert.True(editor.Unsaved);
    }

    [Fact]
    public void A_new_level_is_an_empty_board_of_the_chosen_size_under_the_next_free_name()
    {
        // The folder may not exist yet in a fresh world. The file's content is irrelevant: its
        // name alone takes user_001, so the new level gets the next number.
        Directory.CreateDirectory(UserLevels.Folder);
        File.WriteAllText(UserLevels.PathOf("user_001"), "{}");

        var editor = UserLevels.NewLevel(8, 9);

        Assert.Equal("user_002", editor.Layout.Name);
        Assert.Equal((8, 9), (editor.Layout.VertSize, editor.Layout.HorSize));
        Assert.Empty(editor.Layout.featuredCells!);
        Assert.Equal(UserLevels.PathOf("user_002"), EditorSession.SavePath);
        // An empty board starts with exactly this finding; one red bubble, a kind the queue can
        // deal, is enough to clear it.
        Assert.Equal(["rows: no bubble the queue can deal is placed; there would be nothing to shoot"], editor.Checks);

        editor.Paint(2, 2, Red);
        Assert.Empty(editor.Checks);
        Assert.True(UserLevels.Save(editor, EditorSession.SavePath, out _));
        // The new level is written in the compact rows form, so it must have been given a legend
        // covering the painted kind.
        Assert.Contains("\"rows\"", File.ReadAllText(EditorSession.SavePath));
    }

    [Fact]
    public void A_level_number_the_game_does_not_have_is_refused_with_the_reason()
    {
        // Numbers begin at 1, so 0 falls just below the list and 999 far past its end; both give
        // null with the reason in the out argument.
        Assert.Null(UserLevels.OpenLevel(0, inContent: false, out var error));
        Assert.StartsWith("there is no level 0", error);
        Assert.Null(UserLevels.OpenLevel(999, inContent: false, out error));
        Assert.StartsWith("there is no level 999", error);
    }

    [Fact]
    public void A_level_opens_for_editing_while_another_level_of_the_list_is_broken()
    {
        using var content = new TempContent(levels: 3);
        // Valid JSON, but an array where a level object belongs, so the file exists and still
        // fails to load.
        content.Write("levels/level_002.json", "[ 1, 2 ]");
        // Both using variables are released after the finally block, in reverse order: the content
        // root is put back before the folder is deleted.
        using var _ = content.AsGameContent();
        // GameData is static, so it has to be reloaded to pick up the scratch content in place of
        // what an earlier test left loaded.
        GameData.Reload();
        try
        {
            Assert.Equal("level_003", Open(3).Layout.Name);
            // Opening level 3 must not report its broken neighbour; the failure shows up when
            // level 2 itself is asked for.
            Assert.Empty(GameData.Errors);
            Assert.Null(UserLevels.OpenLevel(2, inContent: false, out var error));
            Assert.Equal("level 2 cannot be read; see the log", error);
        }
        finally
        {
            GameData.Reload();
        }
    }
}
