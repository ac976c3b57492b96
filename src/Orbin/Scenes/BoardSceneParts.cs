using System.Numerics;
using Orbin.Board;
using Orbin.Engine;
using Orbin.PlayerInput;
using Orbin.Shooting;

namespace Orbin.Scenes;

/// <summary>
/// Builds the shooting parts of the board scene: the camera, the side walls, the grid container, the shooter with
/// its three slots, and the "CanvasMain" canvas with the full-screen touch pad. The board scene and the tests
/// build from here, so both play on the same field.
/// </summary>
public sealed class BoardSceneParts
{
    public const float HalfHeight = 10f;

    /// <summary>Inner faces of the side walls; the 9:16 view is exactly this wide.</summary>
    public const float WallInnerX = 5.625f;

    /// <summary>World units a second: a shot up the whole board lands in about a third of a second.</summary>
    public const float FlightSpeed = 40f;

    /// <summary>The hops between the queue's slots, a little slower than a shot so the eye can follow them.</summary>
    public const float SwapSpeed = 30f;

    private const float WallThickness = 1f;
    private const float WallHeight = 4 * HalfHeight;

    public static readonly Vector3 ShooterPosition = new(0f, -7.4f, 0f);
    public static readonly Vector3 NextBubblePosition = new(-2.0f, -8.3f, 0f);
    public static readonly Vector3 SpawnPosition = new(-3.6f, -9.4f, 0f);

    private BoardSceneParts(Camera camera, BoxCollider2D leftWall, BoxCollider2D rightWall, Transform gridContainer,
        BubblesShooter shooter, Canvas canvasMain, TouchPad touchPad, TouchManager touchManager)
    {
        Camera = camera;
        LeftWall = leftWall;
        RightWall = rightWall;
        GridContainer = gridContainer;
        Shooter = shooter;
        CanvasMain = canvasMain;
        TouchPad = touchPad;
        TouchManager = touchManager;
    }

    public Camera Camera { get; }

    public BoxCollider2D LeftWall { get; }

    public BoxCollider2D RightWall { get; }

    public Transform GridContainer { get; }

    public BubblesShooter Shooter { get; }

    public Canvas CanvasMain { get; }

    public TouchPad TouchPad { get; }

    public TouchManager TouchManager { get; }

    public static BoardSceneParts Build()
    {
        var camGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = camGo.AddComponent<Camera>();
        camera.OrthographicSize = HalfHeight;

        var left = Wall("WallLeft", -1);
        var right = Wall("WallRight", 1);
        var container = new GameObject("GridContainer").Transform;

        var shooterGo = new GameObject("BubblesShooter");
        shooterGo.Transform.Position = ShooterPosition;
        var shooter = shooterGo.AddComponent<BubblesShooter>();
        shooter.speed = FlightSpeed;
        shooter.swapSpeed = SwapSpeed;
        shooter.bubblePosition = Slot(shooterGo, "BubblePosition", ShooterPosition);
        shooter.nextBubblePosition = Slot(shooterGo, "NextBubblePosition", NextBubblePosition);
        shooter.instantiateBubblePosition = Slot(shooterGo, "InstantiateBubblePosition", SpawnPosition);

        var canvasGo = GameObject.CreateUI(ScoreFlyer.CanvasName);
        var canvas = canvasGo.AddComponent<Canvas>();
        var padGo = GameObject.CreateUI("TouchPad", canvasGo.Transform);
        padGo.RectTransform!.Stretch();
        // Invisible, yet it takes the pointer wherever nothing else of the interface lies on top.
        var image = padGo.AddComponent<Image>();
        image.Color = new Color(1f, 1f, 1f, 0f);
        image.RaycastTarget = true;
        var pad = padGo.AddComponent<TouchPad>();
        var manager = new GameObject("TouchManager").AddComponent<TouchManager>();

        return new BoardSceneParts(camera, left, right, container, shooter, canvas, pad, manager);
    }

    private static BoxCollider2D Wall(string name, int side)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(side * (WallInnerX + WallThickness / 2), 0f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(WallThickness, WallHeight);
        return box;
    }

    private static Transform Slot(GameObject shooter, string name, Vector3 position)
    {
        var t = new GameObject(name).Transform;
        t.SetParent(shooter.Transform, false);
        t.Position = position;
        return t;
    }
}
