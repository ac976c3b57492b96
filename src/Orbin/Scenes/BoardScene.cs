using System.Numerics;
using Orbin.Board;
using Orbin.Data;
using Orbin.Editor;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Scenes.Windows;
using Orbin.Shared;
using Orbin.UI.Header;

namespace Orbin.Scenes;

/// <summary>
/// Builds the board scene (build index 1): the sound manager, the shooting parts, the level background, the header
/// and the footer, the anchor, and the board that plays the current level.
/// </summary>
public static class BoardScene
{
    public const string Name = "Board";
    public const string MovesLabel = "MovesCounter";
    public const string TimeLabel = "TimeCounter";
    public const string AnchorName = "Anchor";

    /// <summary>Where the anchor waits before it rises to its start cell: below the view, centred.</summary>
    public static readonly Vector3 AnchorWaitPosition = new(0f, -11f, 0f);

    private const float AnchorSpeed = 4f;

    // Below every board sprite.
    private const int BackgroundOrder = -100;

    public static void Register() => SceneRunner.Register(GameInfo.BoardScene, Name, Build);

    public static void Build()
    {
        // The editor's level, when one is open, is edited here or played from the editor.
        bool editing = EditorSession.Current != null;
        GameBoard.gMode = editing && !EditorSession.PlayTesting ? GameMode.Edit : GameMode.Play;
        BoardTemplates.Register();
        ShootingTemplates.Register();
        BoosterTemplates.Register();
        SoundMasterTemplate.CreateForScene(false);
        var parts = BoardSceneParts.Build();
        var popups = ScenePopups.Build().GameObject;
        popups.AddComponent<MuteKey>();
        popups.AddComponent<BackKey>().NothingOpen = () => HeaderGuiController.Instance?.Map_Click();
        popups.AddComponent<MenuFocus>();

        var bgGo = new GameObject("Background");
        var background = bgGo.AddComponent<SpriteRenderer>();
        background.SortingOrder = BackgroundOrder;

        var hud = LevelHud.AddTo(parts.CanvasMain);

        var anchorGo = new GameObject(AnchorName);
        anchorGo.Transform.Position = AnchorWaitPosition;
        var sr = anchorGo.AddComponent<SpriteRenderer>();
        sr.Sprite = SpriteLibrary.Get("anchor");
        sr.SortingOrder = SortingOrder.MainToFront;
        var anchor = anchorGo.AddComponent<PathAnchor>();
        anchor.gridParent = parts.GridContainer;
        anchor.speed = AnchorSpeed;
        anchor.pathSelector = SpriteLibrary.Get("aim_dot");
        anchorGo.SetActive(false);

        var board = new GameObject("GameBoard").AddComponent<GameBoard>();
        board.levelList = !editing ? GameData.LevelList : EditorSession.PlayTesting ? EditorSession.PlayList : EditorSession.EditList;
        board.GridContainer = parts.GridContainer;
        board.backGround = background;
        board.movesCounter = hud.MovesText;
        board.timeCounter = hud.TimeText;
        board.anchor = anchor;
        board.Screens = new BoardScreens();

        if (GameBoard.gMode == GameMode.Edit) EditorScene.Build(board);
        else if (editing)
        {
            new GameObject("PlayTest").AddComponent<PlayTestWatch>();
            // A play-test starts at once; the map asks for the mission window again when it opens a level.
            GameBoard.showLevelMission = false;
        }

        // The level's windows leave it through the loader, behind its bar.
        SceneLoaderTemplate.CreateForScene();
    }
}
