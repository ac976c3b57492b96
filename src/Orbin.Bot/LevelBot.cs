using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Scenes;
using Orbin.Shared;
using Orbin.Shooting;

namespace Orbin.Bot;

/// <summary>
/// Plays levels in a headless host the way a player does: the finger goes down on the chosen aim point and
/// lifts there (a tap on the waiting bubble swaps the queue), and the bot waits, frame by frame, until the
/// board takes input again. One bot can play many levels in one host, one after another.
/// </summary>
public sealed class LevelBot
{
    // Well past the longest wait the board has: a banked flight, a long chain of pops, then the slide.
    private const float ShotTimeout = 30f;
    private const float StartTimeout = 10f;
    // Falling bubbles score when they leave the view; let the last ones land before reading the score.
    private const float SettleSeconds = 4f;
    private const int FailedAimsAllowed = 3;
    private const int MaxShots = 400;

    // Far more than any level needs, so a play shows what the level takes rather than where its budget ends.
    public const int OpenShots = 90;
    public const int OpenSeconds = 400;

    /// <summary>Seconds per frame: coarse enough to play fast, fine enough that every flight lands where it was traced.</summary>
    public const float DefaultFrameTime = 0.05f;

    private readonly ShotPlanner planner;

    public LevelBot(HeadlessHost host, BotSkill skill)
    {
        Host = host;
        Skill = skill;
        planner = new ShotPlanner(skill);
    }

    public HeadlessHost Host { get; }

    public BotSkill Skill { get; }

    /// <summary>Plays with <see cref="OpenShots"/> shots or <see cref="OpenSeconds"/> seconds instead of the level's budget.</summary>
    public bool OpenBudget { get; init; }

    /// <summary>Aims whose landing differed from what the bot traced (should stay 0).</summary>
    public int Mismatches { get; private set; }

    /// <summary>A fresh host with the game's scenes, at the given frame time.</summary>
    public static LevelBot Fresh(float frameTime, BotSkill? skill = null, bool openBudget = false)
    {
        Log.ToConsole = false;
        var host = new HeadlessHost(frameTime);
        GameEntry.RegisterScenes();
        return new LevelBot(host, skill ?? BotSkill.Perfect) { OpenBudget = openBudget };
    }

    /// <summary>Opens level <paramref name="level"/> on the board as the map's button does; null when the board does not start.</summary>
    public GameBoard? Open(int level)
    {
        GameEntry.OpenLevel(level);
        Host.LoadScene(GameInfo.BoardScene);
        return StepUntil(() => Board?.WController != null && BubblesShooter.LoadedBubble != null && Idle, StartTimeout) ? Board : null;
    }

    /// <summary>Plays the layout file at <paramref name="path"/> as the only level, read with the content folder's catalogue.</summary>
    public PlayResult PlayFile(string path, int seed)
    {
        var layout = GameData.Loader.LoadLevelFile(path);
        if (layout == null)
            return new PlayResult(1, seed, LevelType.LoopTopRowLevel, false, 0, 0, 0, 0, 0f, GameData.Errors.LastOrDefault()?.ToString() ?? "the level cannot be read");
        GameData.UseLevels(new GameConstructSet { Name = "proof", levelSets = [layout] });
        return Play(1, seed);
    }

    /// <summary>Plays level <paramref name="level"/> (from 1) with the game's random seeded by <paramref name="seed"/>.</summary>
    public PlayResult Play(int level, int seed)
    {
        GameEntry.OpenLevel(level);
        if (OpenBudget) OpenUp(level);
        GameRandom.Seed(seed);
        planner.Reset(level * 7919 + seed);
        Host.LoadScene(GameInfo.BoardScene);
        var kind = LevelType.LoopTopRowLevel;
        int shots = 0, budget = 0;
        float started = 0f, seconds = 0f;
        try
        {
            if (!StepUntil(() => Board?.WController != null && BubblesShooter.LoadedBubble != null && Idle, StartTimeout))
                throw new TimeoutException("the board did not start");
            var board = Board!;
            var rules = board.WController!;
            kind = rules.GameLevelType;
            budget = rules.UseTimer ? rules.timeCostrain : rules.movesCostrain;
            started = Host.World.Time.Time;
            int failed = 0;
            // A wandering hand sometimes lifts where no shot goes; it simply aims again.
            int failsAllowed = Skill.Exact ? FailedAimsAllowed : 4 * FailedAimsAllowed;
            while (rules.GameResult == GameResult.None && shots < MaxShots && failed < failsAllowed)
            {
                if (Shoot(board, rules)) { shots++; failed = 0; }
                else failed++;
                if (!StepUntil(() => rules.GameResult != GameResult.None || Idle, ShotTimeout))
                    throw new TimeoutException($"the board did not take input again after shot {shots}");
            }
            seconds = Host.World.Time.Time - started;
            Host.StepSeconds(SettleSeconds);
            var player = BubblesPlayer.Instance;
            bool won = rules.GameResult == GameResult.Win;
            string? error = rules.GameResult == GameResult.None ? (failed > 0 ? "no shot left to aim" : "shot limit reached") : null;
            return new PlayResult(level, seed, kind, won, shots, budget, player.LevelScore, won ? player.StarCount : 0, seconds, error);
        }
        catch (Exception e)
        {
            return new PlayResult(level, seed, kind, false, shots, budget, 0, 0, seconds, e.GetType().Name + ": " + e.Message);
        }
    }

    private static void OpenUp(int level)
    {
        var mission = GameData.LevelList?.GetLevelConstructSet(level - 1)?.levelMission;
        if (mission == null) return;
        if (mission.TimeConstrain > 0) mission.SetTime(OpenSeconds);
        else mission.SetMovesCount(OpenShots);
    }

    private static GameBoard? Board => GameBoard.Instance.IsAlive() ? GameBoard.Instance : null;

    /// <summary>The board takes input, no window lies over it, and both waiting bubbles sit still in their slots.</summary>
    private bool Idle
    {
        get
        {
            var board = Board;
            if (board?.grid == null || GameBoard.gState != GameState.Shooting) return false;
            // A shot lifted under a window (the time warning, say) is not fired; a player waits for it to go.
            if (board.Screens?.WindowOpen == true) return false;
            var shot = BubblesShooter.LoadedBubble;
            var next = BubblesShooter.NextBubble;
            return shot != null && !Tweens.Moving(shot.GameObject) && !Tweens.Moving(next?.GameObject)
                && !Tweens.Moving(board.grid.Holder.GameObject);
        }
    }

    /// <summary>One turn: plan, swap if that is better, press on the aim point and lift there. False when nothing was fired.</summary>
    private bool Shoot(GameBoard board, WinController rules)
    {
        var shooter = BubblesShooter.Instance!;
        var choice = planner.Plan(shooter, board.grid!, rules, board.anchor);
        if (choice == null) return false;
        if (choice.SwapFirst)
        {
            var before = BubblesShooter.LoadedBubble!;
            Host.Click(Host.WorldToScreen(before.Transform.Position));
            StepUntil(() => Idle, ShotTimeout);
            // The landing cell does not depend on the colour, only what pops there.
            if (BubblesShooter.LoadedBubble == before) choice = planner.Plan(shooter, board.grid!, rules, board.anchor) ?? choice;
        }
        Host.PointerDown(choice.Screen);
        Host.Step();
        if (Skill.Exact && BubblesShooter.FreeTargetCell != choice.FreeCell) Mismatches++;
        bool fires = shooter.CanShoot;
        Host.PointerUp(choice.Screen);
        Host.Step();
        return fires;
    }

    private bool StepUntil(Func<bool> done, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Host.Step();
        }
        return done();
    }
}
