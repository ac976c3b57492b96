/*
 * Works the level editor by mouse, buttons and shortcuts, and checks the board, the panel's texts,
 * the saved files and the way between editing, play-testing and the map. xUnit creates the class
 * anew for each test, so each starts with its own FlowWorld and Dispose ends it. Tests paint at
 * ScreenOf positions and read the result back with Shown. The editor and a play-test use the same
 * scene, so GameBoard.gMode tells them apart, and EditorController.Instance is looked up afresh
 * because each return creates a new controller.
 */
using System.Numerics;
using Orbin.Board;
using Orbin.Data;
using Orbin.Editor;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Scenes;
using Orbin.Shared;

namespace Orbin.Tests.Flows;

public sealed class EditorFlowTests : IDisposable
{
    /// <summary>
    /// Kind ids as the palette uses them. Red is also what a click paints when no kind was chosen,
    /// which several tests rely on.
    /// </summary>
    private const int Red = 10, Blue = 14;

    private readonly FlowWorld game = new(ads: false);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Goes to the editor without the settings window: the level must open with no error text, then
    /// the board scene is loaded and given three steps to build. The controller returned is good
    /// only until the next scene load.
    /// </summary>
    private EditorController OpenEditor(int level)
    {
        Assert.NotNull(UserLevels.OpenLevel(level, inContent: false, out var error));
        Assert.Equal("", error);
        SceneManager.LoadScene(GameInfo.BoardScene);
        game.Host.Step(3);
        return EditorController.Instance!;
    }

    /// <summary>
    /// The cell must exist; a position outside the grid fails here rather than giving an empty
    /// result.
    /// </summary>
    private GridCell Cell(int row, int column) => game.Board.grid![row, column]!;

    /// <summary>
    /// Worked out at each call, since the board is rebuilt by scene loads and can change with the
    /// row count.
    /// </summary>
    private Vector2 ScreenOf(int row, int column) => game.Host.WorldToScreen(Cell(row, column).Transform.Position);

    /// <summary>
    /// Null means the cell holds no bubble, so tests use it to check that a cell is empty.
    /// </summary>
    private int? Shown(int row, int column) => Cell(row, column).Mainobject is { } bubble ? bubble.baseObjectData?.id : null;

    private void Press(string name) => game.Press(FlowWorld.Find(EditorController.Instance!.GameObject, name));

    [Fact]
    public void The_editor_shows_the_level_on_the_board_without_header_or_footer_and_with_the_whole_palette()
    {
        var controller = OpenEditor(2);

        Assert.Equal(GameMode.Edit, GameBoard.gMode);
        Assert.Null(game.Board.WController);
        Assert.Equal(15, game.Board.grid!.Rows.Count);
        Assert.Equal(13, Shown(2, 0));
        // A header that isn't there at all counts as hidden.
        Assert.False(GameObject.Find("HeaderGUI")?.ActiveInHierarchy ?? false);
        var catalogue = controller.Editor!.Catalogue!;
        // The empty kind is added by hand because it is in neither list, yet needs its palette
        // button too.
        foreach (var id in catalogue.MainObjects.Select(k => k.id).Concat(catalogue.OverlayObjects.Select(k => k.id)).Append(GameObjectsSet.EmptyId))
            Assert.NotNull(controller.GameObject.FindInChildren("Kind" + id)?.GetComponent<Image>()?.Sprite);
        Assert.Equal("No problems found.", game.Label(EditorScene.ChecksName).Value);
    }

    [Fact]
    public void A_click_paints_a_drag_paints_a_line_the_right_button_clears_and_Ctrl_Z_and_Ctrl_Y_step_through_them()
    {
        var controller = OpenEditor(1);
        Press("Kind" + Blue);
        Assert.Equal(Blue, controller.Selected);

        game.Host.Click(ScreenOf(10, 0));
        Assert.Equal(Blue, Shown(10, 0));

        Press("Kind" + Red);
        // Twelve steps across seven cells leave no cell skipped, and the whole drag counts as one
        // entry in the history.
        game.Host.Drag(ScreenOf(11, 0), ScreenOf(11, 6), steps: 12);
        Assert.All(Enumerable.Range(0, 7), c => Assert.Equal(Red, Shown(11, c)));

        game.Host.Click(ScreenOf(10, 0), PointerEvent.RightMouse);
        Assert.Null(Shown(10, 0));

        // The history holds three entries: paint, drag, clear. The first undo brings the blue
        // bubble back, the second removes all seven red ones, redo returns them, and the redo with
        // Shift clears the blue one again.
        Keys(Key.Z);
        Assert.Equal(Blue, Shown(10, 0));
        Keys(Key.Z);
        Assert.All(Enumerable.Range(0, 7), c => Assert.Null(Shown(11, c)));
        Keys(Key.Y);
        Assert.Equal(Red, Shown(11, 3));
        // Ctrl+Shift+Z redoes as well.
        game.Host.KeyDown(Key.Shift);
        Keys(Key.Z);
        game.Host.KeyRelease(Key.Shift);
        Assert.Null(Shown(10, 0));
        // The status text has parts separated by three spaces; after edits the first one ends in a
        // star.
        Assert.EndsWith(" *", game.Label(EditorScene.StatusName).Value.Split("   ")[0]);
    }

    [Fact]
    public void The_row_buttons_take_rows_and_their_bubbles_away_and_give_empty_ones_back()
    {
        OpenEditor(2);
        // Ten presses take the board from 15 rows to 5. The button is looked up each time, so the
        // loop doesn't depend on the panel keeping its objects.
        for (int i = 0; i < 10; i++) game.Press(Stepper("Rows", "Less"));
        Assert.Equal(5, game.Board.grid!.Rows.Count);
        Assert.Equal("Rows 5", game.Label("Value").Value);
        Assert.Contains("kind 100000 is not placed", game.Label(EditorScene.ChecksName).Value);

        game.Press(Stepper("Rows", "More"));
        Assert.Equal(6, game.Board.grid!.Rows.Count);
        // The row given back is a new, empty one; the bubbles it once held return only by undo.
        Assert.Null(Shown(5, 0));

        Keys(Key.Z);
        // Eleven undos in all: one for the added row and ten for the removed ones. The checks come
        // out clean again, so the lost bubbles are back as well.
        for (int i = 0; i < 10; i++) Keys(Key.Z);
        Assert.Equal(15, game.Board.grid!.Rows.Count);
        Assert.Equal("No problems found.", game.Label(EditorScene.ChecksName).Value);
    }

    [Fact]
    public void F5_plays_the_edited_level_and_F5_again_comes_back_to_the_same_board_with_its_history()
    {
        var controller = OpenEditor(1);
        Press("Kind" + Blue);
        game.Host.Click(ScreenOf(10, 0));

        // Read while the editor's panel exists, then compared with the star scores worked out
        // during the play-test.
        var stars = game.Label(EditorScene.StarsName).Value;
        Keys(Key.F5);
        game.WaitForBoard();
        Assert.Equal(GameMode.Play, GameBoard.gMode);
        Assert.Equal(Blue, Shown(10, 0));
        Assert.Equal("Stars from " + string.Join(", ", BubblesPlayer.StarScores(BubblesPlayer.Instance.AverageScore)) + " points", stars);
        Assert.True(game.Rules.movesRest > 0);

        Keys(Key.F5);
        game.Host.Step(3);
        Assert.Equal(GameMode.Edit, GameBoard.gMode);
        // The controller is a new object, yet the undo below still reverses a click made before
        // the play-test, so the history outlives the scene.
        Assert.NotSame(controller, EditorController.Instance);
        Assert.Equal(Blue, Shown(10, 0));
        Keys(Key.Z);
        Assert.Null(Shown(10, 0));
    }

    [Fact]
    public void The_headers_way_to_the_map_in_a_play_test_leads_back_to_the_editor_with_the_edits()
    {
        OpenEditor(1);
        game.Host.Click(ScreenOf(10, 0));
        Keys(Key.F5);
        game.WaitForBoard();

        game.Press(FlowWorld.Find(Orbin.UI.Header.HeaderGuiController.Instance!.GameObject, "MapButton"));
        game.Press(game.WaitForWindow<Orbin.UI.WarningMessageController>(), "YesButton");
        // The scene's name is the same for playing and editing, so the wait looks at the mode and
        // the controller instead.
        game.StepUntil(() => GameBoard.gMode == GameMode.Edit && EditorController.Instance != null, 5f);
        game.Host.Step(2);

        Assert.Equal(GameInfo.BoardScene, game.ActiveScene);
        Assert.Equal(Red, Shown(10, 0));
    }

    [Fact]
    public void A_play_test_that_ends_tells_the_result_on_the_panel_costs_no_life_and_returns_to_the_editor()
    {
        int lives = BubblesPlayer.Instance.Life;
        OpenEditor(1);
        // Brings the shots down to 3, so that a loss takes only three wasted shots.
        for (int i = 0; i < 22; i++) game.Press(Stepper("Shots", "Less"));
        // The steppers' texts all bear the name Value; this is the fourth in tree order, so moving
        // the steppers on the panel changes the index.
        Assert.Equal("Shots 3", Labels("Value").ElementAt(3));

        game.Press(FlowWorld.Find(EditorController.Instance!.GameObject, "PlayButton"));
        game.WaitForBoard();
        Assert.Equal(GameResult.Loss, game.PlayUntilResult(game.ShootToWaste));
        game.StepUntil(() => GameBoard.gMode == GameMode.Edit && EditorController.Instance != null, 5f);
        game.Host.Step(2);

        Assert.Contains("Play-test lost after 3 shots", game.Label(EditorScene.StatusName).Value);
        Assert.Equal(lives, BubblesPlayer.Instance.Life);
        Assert.Null(game.Window<Orbin.UI.PopUpsController>());
    }

    [Fact]
    public void Ctrl_S_saves_into_the_players_levels_and_Close_goes_to_the_map_with_the_game_playing_again()
    {
        OpenEditor(1);
        game.Host.Click(ScreenOf(10, 0));
        // With unsaved edits the first press only warns. After the save the same button leaves for
        // the map.
        Press("CloseButton");
        Assert.Contains("Unsaved changes", game.Label(EditorScene.StatusName).Value);

        Keys(Key.S);
        Assert.Contains("Saved level_001.json", game.Label(EditorScene.StatusName).Value);
        Assert.True(File.Exists(Path.Combine(game.Folder, "levels", "level_001.json")));

        Press("CloseButton");
        game.WaitForLoad(GameInfo.MapScene);
        // Leaving ends the session; a level opened from the map afterwards must be in play mode,
        // not edit mode.
        Assert.Null(EditorSession.Current);
        game.OpenLevel(1);
        Assert.Equal(GameMode.Play, GameBoard.gMode);
    }

    [Fact]
    public void The_settings_offer_the_editor_only_once_its_switch_is_on_and_remember_the_switch()
    {
        var settings = OpenSettings(game);
        Assert.False(FlowWorld.Find(settings.GameObject, "EditorButtons").ActiveInHierarchy);

        game.Press(settings, "EditorSwitch");
        Assert.True(FlowWorld.Find(settings.GameObject, "EditorButtons").ActiveInHierarchy);
        Assert.Equal("ui_toggle_on", FlowWorld.Find(settings.GameObject, "EditorSwitch").GetComponent<Image>()!.Sprite!.Name);

        // The switch is read again in a new world, and from here on steps and keys must go to that
        // world, not to the field.
        using var next = game.Restart(ads: false);
        settings = OpenSettings(next);
        Assert.True(FlowWorld.Find(settings.GameObject, "EditorButtons").ActiveInHierarchy);
        next.Press(settings, "EditButton");
        next.Host.Step(3);
        Assert.Equal(GameMode.Edit, GameBoard.gMode);
        Assert.Equal("level_001", EditorController.Instance!.Editor!.Layout.Name);

        // Once a level was started from the map the mission window is asked for; a play-test starts without it.
        GameBoard.showLevelMission = true;
        // The second argument sends F5 to the restarted world; without it the key would go to the
        // first one.
        Keys(Key.F5, next);
        next.WaitForBoard();
        Assert.Equal(GameMode.Play, GameBoard.gMode);
    }

    [Fact]
    public void New_in_the_settings_starts_an_empty_board_saved_as_the_players_first_level()
    {
        var settings = OpenSettings(game);
        game.Press(settings, "EditorSwitch");
        game.Press(settings, "NewButton");
        game.Host.Step(3);

        var editor = EditorController.Instance!.Editor!;
        Assert.Equal(("user_001", 15, 11), (editor.Layout.Name, editor.Layout.VertSize, editor.Layout.HorSize));
        Assert.All(game.Board.grid!.Cells!, c => Assert.Null(c.Mainobject));
        game.Host.Click(ScreenOf(3, 3));
        Keys(Key.S);
        // Single also proves that the one painted cell is all the file holds.
        Assert.Equal(Red, new GameDataLoader().LoadLevelFile(Path.Combine(game.Folder, "levels", "user_001.json"))!.featuredCells!.Single().ID);
    }

    [Fact]
    public void The_players_levels_are_a_chapter_on_the_map_once_the_editor_is_on_and_play_without_touching_progress()
    {
        // The files must be in place before the map loads, as the chapter is built from them. The
        // names put the good level first, as U1, and the unreadable one second, as U2.
        Directory.CreateDirectory(Path.Combine(game.Folder, "levels"));
        File.Copy(GameData.Loader.LevelPath("level_003.json"), Path.Combine(game.Folder, "levels", "mine.json"));
        File.WriteAllText(Path.Combine(game.Folder, "levels", "zz_broken.json"), "{ nope");
        Assert.Null(game.Map.GameObject.FindInChildren(Chapter));

        Orbin.Editor.EditorEntry.IsOn = true;
        SceneManager.LoadScene(GameInfo.MapScene);
        game.Host.StepSeconds(0.5f);
        var chapter = FlowWorld.Find(game.Map.GameObject, Chapter).GetComponent<Orbin.Map.Biome>()!;
        Assert.Equal(["U1", "U2"], chapter.levelButtons.Select(b => b.numberText!.Value));
        Assert.All(chapter.levelButtons, b => Assert.True(b.Interactable));
        // The chapter's buttons stay out of the map's own list, which keeps one button for each
        // shipped level.
        Assert.Equal(GameData.Levels!.LevelCount, game.Map.mapLevelButtons.Count);
        // The chapter tops the map; scroll up to it as a player would.
        for (float at = 1f; at > 0.5f && !chapter.levelButtons.All(b => game.OnScreen(b.GameObject)); at -= 0.005f)
        {
            // Scrolls down from the top in steps of 0.005, with a frame after each so that the
            // positions are current when the loop asks whether the buttons are visible.
            game.Map.sRect!.VerticalNormalizedPosition = at;
            game.Host.Step();
        }
        Assert.All(chapter.levelButtons, b => Assert.True(game.OnScreen(b.GameObject), $"{b.numberText!.Value} at {game.Host.ScreenPointOf(b.GameObject)}"));

        // The unreadable level has a button that can be pressed, but answers with a message
        // instead of loading the board.
        game.Press(chapter.levelButtons[1].button!.GameObject);
        var message = game.WaitForWindow<Orbin.UI.WarningMessageController>();
        game.Press(message, "CancelButton");
        game.StepUntil(() => !message.IsAlive(), 3f);

        // Noted before the win, so the end can show that winning a player's own level leaves the
        // progress alone.
        int top = BubblesPlayer.Instance.TopPassedLevel;
        game.Press(chapter.levelButtons[0].button!.GameObject);
        game.WaitForBoard();
        Assert.Equal(("mine", GameMode.Play), (game.Board.grid!.ConstructSet.Name, GameBoard.gMode));
        Assert.Equal(GameResult.Win, game.PlayUntilResult(game.ShootToClearTheTop));
        game.StepUntil(() => GameBoard.gMode == GameMode.Edit, 5f);
        Assert.Equal(top, BubblesPlayer.Instance.TopPassedLevel);
    }

    // The chapter's biome comes after the shipped ones.
    private static readonly string Chapter = "Biome_" + MapScene.BiomeCount;

    /// <summary>
    /// Takes the world as a parameter because one test opens the settings again after a restart.
    /// </summary>
    private static Orbin.UI.SettingsMenuController OpenSettings(FlowWorld world)
    {
        world.Press(FlowWorld.Find(GameObject.Find("Header")!, "Settings"));
        return world.WaitForWindow<Orbin.UI.SettingsMenuController>();
    }

    /// <summary>
    /// Finds a stepper by the start of its text, such as "Rows" for "Rows 15", then takes a
    /// neighbour under the same parent: the object before the text for "Less", the one after it for
    /// any other name. The order of the three on the panel must stay so.
    /// </summary>
    private GameObject Stepper(string label, string button)
    {
        var root = EditorController.Instance!.GameObject;
        var value = Objects(root).First(o => o.Name == "Value" && o.GetComponent<Text>()!.Value.StartsWith(label));
        var siblings = value.Transform.Parent!.Children.Select(c => c.GameObject).ToList();
        int at = siblings.IndexOf(value);
        return button == "Less" ? siblings[at - 1] : siblings[at + 1];
    }

    /// <summary>
    /// Gives the texts in tree order, which is what makes picking one by index possible.
    /// </summary>
    private IEnumerable<string> Labels(string name) =>
        Objects(EditorController.Instance!.GameObject).Where(o => o.Name == name).Select(o => o.GetComponent<Text>()!.Value);

    /// <summary>
    /// Walks the tree depth first, the root itself included, and doesn't skip inactive objects.
    /// </summary>
    private static IEnumerable<GameObject> Objects(GameObject root) =>
        new[] { root }.Concat(root.Transform.Children.SelectMany(c => Objects(c.GameObject)));

    /// <summary>A key with Control held, or F5 alone.</summary>
    private void Keys(Key key, FlowWorld? world = null)
    {
        // Control goes down before the key and both are seen in the same step; a second step sees
        // them released, so the next call is a new press. Shift, where needed, is held by the
        // caller.
        var host = (world ?? game).Host;
        bool control = key != Key.F5;
        if (control) host.KeyDown(Key.Control);
        host.KeyDown(key);
        host.Step();
        host.KeyRelease(key);
        if (control) host.KeyRelease(Key.Control);
        host.Step();
    }
}
