using System.Numerics;
using Orbin.Engine;

namespace Orbin;

/// <summary>
/// Builds the board scene (build index 1): the sound manager, the shooting parts, the level background, the moves
/// and time labels in the header band, the anchor, and the board that plays the current level.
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
        BoardTemplates.Register();
        ShootingTemplates.Register();
        BoosterTemplates.Register();
        SoundMasterController.CreateForScene(false);
        var parts = BoardSceneParts.Build();
        ScenePopups.Build();

        var bgGo = new GameObject("Background");
        var background = bgGo.AddComponent<SpriteRenderer>();
        background.SortingOrder = BackgroundOrder;

        var moves = Label(parts.CanvasMain, MovesLabel, new Vector2(40, -40));
        var time = Label(parts.CanvasMain, TimeLabel, new Vector2(40, -40));

        var anchorGo = new GameObject(AnchorName);
        anchorGo.Transform.Position = AnchorWaitPosition;
        var sr = anchorGo.AddComponent<SpriteRenderer>();
        sr.Sprite = SpriteLibrary.Get("anchor");
        sr.SortingOrder = SortingOrder.MainToFront;
        var anchor = anchorGo.AddComponent<PFAnchor>();
        anchor.gridParent = parts.GridContainer;
        anchor.speed = AnchorSpeed;
        anchor.pathSelector = SpriteLibrary.Get("aim_dot");
        anchorGo.SetActive(false);

        var board = new GameObject("GameBoard").AddComponent<GameBoard>();
        board.gcSet = GameData.Levels;
        board.GridContainer = parts.GridContainer;
        board.backGround = background;
        board.movesCounter = moves;
        board.timeCounter = time;
        board.anchor = anchor;
    }

    /// <summary>A counter at the left of the header band; it lets the pointer through to the touch pad.</summary>
    private static Text Label(Canvas canvas, string name, Vector2 fromTopLeft)
    {
        var go = GameObject.CreateUI(name, canvas.Transform);
        var rect = go.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = fromTopLeft;
        rect.SizeDelta = new Vector2(260, 120);
        var text = go.AddComponent<Text>();
        text.FontSize = 84f;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Color = Color.White;
        text.OutlineColor = new Color(0.05f, 0.15f, 0.3f);
        text.OutlineWidth = 4f;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }
}
