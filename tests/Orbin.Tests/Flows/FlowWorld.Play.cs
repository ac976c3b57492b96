using System.Numerics;
using Orbin.Animation;
using Orbin.Board;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Map;
using Orbin.Scenes;
using Orbin.Shared;
using Orbin.Shooting;
using Orbin.UI;
using Orbin.UI.LevelWindows;

namespace Orbin.Tests.Flows;

// What the player does: press what is on screen, wait for windows and scenes, close advertisements, shoot.
internal sealed partial class FlowWorld
{
    private const float SweepRadius = 6f;
    private const float SweepFrom = 38f;
    private const int SweepSteps = 36;

    public GuiController Gui => GuiController.Instance!;

    public void Press(GameObject element) => Host.ClickOn(element);

    public void Press(Component window, string name) => Host.ClickOn(Find(window.GameObject, name));

    public static GameObject Find(GameObject root, string name) =>
        root.FindInChildren(name) ?? throw new InvalidOperationException($"No '{name}' under '{root.Name}'.");

    public Text Label(string name) => Host.World.Objects.First(o => o.Name == name && o.IsAlive()).GetComponent<Text>()!;

    /// <summary>The newest open window of a kind, once it has finished opening; none when there is none.</summary>
    public T? Window<T>() where T : PopUpsController =>
        GuiController.Instance.IsAlive()
            ? Gui.PopupsList.Where(w => w.IsAlive()).Select(w => w.GetComponent<T>()).LastOrDefault(c => c.IsAlive() && c.IsVisible())
            : null;

    public T WaitForWindow<T>(float seconds = 5f) where T : PopUpsController
    {
        StepUntil(() => Window<T>() != null, seconds);
        return Window<T>()!;
    }

    /// <summary>
    /// The least a climbing bar is seen at between frames: it follows elapsed time, and once a fast load has
    /// shortened its estimate it covers its last stretch in a few frames, so the frame it fills may be the one that switches.
    /// </summary>
    public const float BarClimbed = 0.5f;

    /// <summary>
    /// Steps until <paramref name="scene"/> has taken over and has started; answers the highest value the
    /// loading bar showed on the way (-1 when no overlay showed).
    /// </summary>
    public float WaitForLoad(int scene, float seconds = 10f)
    {
        float bar = -1f;
        bool settled() => ActiveScene == scene && SceneLoader.Instance.IsAlive() && !Loading;
        StepUntil(() =>
        {
            var loader = SceneLoader.Instance;
            if (loader.IsAlive() && loader.LoadGroup.IsAlive() && loader.LoadGroup.GameObject.ActiveInHierarchy)
                bar = Math.Max(bar, loader.simpleSlider!.Value);
            return settled();
        }, seconds);
        // The new scene's components start in the next frame; the map scrolls a tenth of a second later.
        Host.StepSeconds(0.2f);
        return bar;
    }

    /// <summary>The loading overlay is on screen.</summary>
    public bool Loading
    {
        get
        {
            var loader = SceneLoader.Instance;
            return loader.IsAlive() && loader.LoadGroup.IsAlive() && loader.LoadGroup.GameObject.ActiveInHierarchy;
        }
    }

    /// <summary>Closes the advertisement on screen as soon as it lets the player; answers "video" or "interstitial".</summary>
    public string CloseAd(float seconds = 10f)
    {
        StepUntil(() => AdCardView.IsShowing, 2f);
        var card = AdCardView.Current!;
        string kind = card.playTime > 0 ? "video" : "interstitial";
        StepUntil(() => card.closeButton!.GameObject.ActiveInHierarchy, seconds);
        Press(card.closeButton!.GameObject);
        Host.Step();
        return kind;
    }

    // Map

    public MapController Map => MapController.Instance!;

    public LevelButton Button(int number) => Map.mapLevelButtons[number - 1];

    /// <summary>The full stars a map button shows; -1 when it shows none at all.</summary>
    public static int FullStars(LevelButton b) =>
        b.MiddleStar!.GameObject.ActiveSelf
            ? new[] { b.LeftStar!, b.MiddleStar!, b.RightStar! }.Count(s => s.Sprite == b.FullStarSprite)
            : -1;

    /// <summary>Inside the map's view, below its header.</summary>
    public bool OnScreen(GameObject element)
    {
        var p = Host.ScreenPointOf(element);
        return p.X > 0 && p.X < Orbin.Engine.Screen.Width && p.Y > 0 && p.Y < Orbin.Engine.Screen.Height - MapScene.HeaderHeight;
    }

    /// <summary>From the map: presses the level's button and waits for its mission window.</summary>
    public MissionWindowController OpenLevel(int level)
    {
        Press(Button(level).GameObject);
        Assert.True(WaitForLoad(GameInfo.BoardScene) >= BarClimbed, "the loading bar climbed on the way to the level");
        return WaitForMission(level);
    }

    public MissionWindowController WaitForMission(int level)
    {
        var mission = WaitForWindow<MissionWindowController>();
        Assert.Equal(level.ToString(), mission.levelNumberText!.Value);
        return mission;
    }

    /// <summary>Presses Play in the mission window; answers the advertisement that came with it, closed again (none when ads are off).</summary>
    public string? Play(MissionWindowController mission)
    {
        Press(mission, "PlayButton");
        Host.Step();
        string? ad = AdCardView.IsShowing ? CloseAd() : null;
        WaitForBoard();
        return ad;
    }

    // Board

    public GameBoard Board => GameBoard.Instance!;

    public WinController Rules => Board.WController!;

    public bool BoardIdle =>
        GameBoard.Instance.IsAlive() && Board.WController != null && GameBoard.gState == GameState.Shooting
        && BubblesShooter.LoadedBubble != null && !Sliding;

    private bool Sliding => Board.grid is { } grid && SimpleTween.tweenObjects?.Any(t => !t.IsFree && t.targetObject == grid.Holder.GameObject) == true;

    /// <summary>Until the board takes aim and no window is left over it.</summary>
    public void WaitForBoard(float seconds = 10f) =>
        StepUntil(() => BoardIdle && !AdCardView.IsShowing && !EngineObject.FindObjectsOfType<PopUpsController>().Any(), seconds);

    public static Vector3 AimPoint(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return BoardSceneParts.ShooterPosition + new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * SweepRadius;
    }

    private Vector2 Screen(Vector3 world) => Host.WorldToScreen(world);

    /// <summary>
    /// Finger down in the aiming sector, a sweep across it while the markers show what would pop, and the lift where
    /// <paramref name="value"/> of the shown target is highest. Waits until the board takes input again.
    /// </summary>
    public bool Shoot(Func<IReadOnlyList<GridCell>, float> value)
    {
        if (!Fire((_, area) => value(area))) return false;
        StepUntil(() => BoardIdle || Rules.GameResult != GameResult.None, 20f);
        return true;
    }

    /// <summary>The sweep and the lift of <see cref="Shoot"/>, valued by the free cell and the area; answers whether a bubble flies.</summary>
    public bool Fire(Func<GridCell, IReadOnlyList<GridCell>, float> value)
    {
        float best = float.NegativeInfinity, bestAngle = 0;
        Host.PointerDown(Screen(AimPoint(SweepFrom)));
        Host.Step();
        for (int i = 0; i <= SweepSteps; i++)
        {
            float angle = SweepFrom + (180 - 2 * SweepFrom) * i / SweepSteps;
            Host.PointerMove(Screen(AimPoint(angle)));
            Host.Step();
            if (BubblesShooter.FreeTargetCell is not { } free) continue;
            float v = value(free, BubblesShooter.ShootCellsArea?.Cells ?? Array.Empty<GridCell>());
            if (v > best)
            {
                best = v;
                bestAngle = angle;
            }
        }
        if (float.IsNegativeInfinity(best))
        {
            // Out of the sector before lifting: nothing fires.
            Host.PointerMove(Screen(BoardSceneParts.ShooterPosition + new Vector3(0, -1, 0)));
            Host.Step();
            Host.PointerUp(Screen(BoardSceneParts.ShooterPosition));
            Host.Step();
            return false;
        }
        var at = Screen(AimPoint(bestAngle));
        Host.PointerMove(at);
        Host.Step();
        bool fires = BubblesShooter.Instance!.CanShoot;
        Host.PointerUp(at);
        Host.Step();
        return fires;
    }

    /// <summary>The biggest pop, top-row bubbles counted a hundred times over: level 1 falls to it.</summary>
    public bool ShootToClearTheTop() =>
        Shoot(area => area.Count < 2 ? -1 : area.Count + 100 * area.Count(c => c.IsTopObjectGridcell));

    /// <summary>A shot that pops nothing, where the board leaves a place for one.</summary>
    public bool ShootToWaste() => Shoot(area => area.Count >= 2 ? -1 : 0);

    public GameResult PlayUntilResult(Func<bool> shoot, int maxShots = 60)
    {
        for (int i = 0; i < maxShots && Rules.GameResult == GameResult.None; i++)
            if (!shoot()) break;
        return Rules.GameResult;
    }
}
