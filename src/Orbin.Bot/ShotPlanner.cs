using System.Numerics;
using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Shooting;

namespace Orbin.Bot;

/// <summary>
/// Greedy choice of one shot. Sweeps the aiming sector in small steps, traces each aim with the game's own
/// tracer as the shooter would, takes the free cell the shooter would pick and the group that would pop there,
/// and scores the outcome: what pops, what falls, and how far the level's goal moves. Both waiting colours are
/// weighed, so the bot swaps when the next bubble fits far better. A less than perfect skill looks at fewer
/// angles, sometimes leaves the waiting bubble out, and its hand wanders off the chosen angle.
/// </summary>
internal sealed class ShotPlanner
{
    private const float MinAngle = 36f;
    private const float MaxAngle = 144f;
    private const float AimRadius = 6f;
    // The shooter traces a bubble half as wide as the real one.
    private const float TraceScale = 0.5f;
    private const float SwapMargin = 4f;
    private const float GoalReached = 1000f;

    private readonly BotSkill skill;
    private MultiRaySelector<MainObject>? tracer;
    private Random hand = new(0);

    public ShotPlanner(BotSkill skill) => this.skill = skill;

    /// <summary>The hand's own chance, so a play is the same for the same level and seed.</summary>
    public void Reset(int seed) => hand = new Random(seed);

    public ShotChoice? Plan(BubblesShooter shooter, BubbleGrid grid, WinController rules, PathAnchor? anchor)
    {
        var current = BubblesShooter.LoadedBubble;
        if (current?.MData == null) return null;
        var next = BubblesShooter.NextBubble;
        tracer ??= new MultiRaySelector<MainObject>(false, shooter.multiRaysCount, shooter.nReflections);

        var aims = TraceSector(shooter, current);
        if (aims.Count == 0) return null;

        var goal = new Goal(grid, rules, anchor);
        var forecast = new BoardForecast(grid);
        float anchorBefore = goal.AnchorCell != null ? forecast.AnchorCost(goal.AnchorCell, c => !c.IsEmpty) : 0f;

        var best = Best(aims, current.MData.ID, grid, forecast, goal, anchorBefore);
        bool weighSwap = skill.SwapChance >= 1f || hand.NextSingle() < skill.SwapChance;
        if (weighSwap && next?.MData is { } nextData && nextData.ID != current.MData.ID)
        {
            var other = Best(aims, nextData.ID, grid, forecast, goal, anchorBefore);
            if (other.value > best.value + SwapMargin) return Choice(shooter, other, swap: true);
        }
        return Choice(shooter, best, swap: false);
    }

    private ShotChoice Choice(BubblesShooter shooter, (Aim aim, float value) pick, bool swap)
    {
        if (!skill.Exact)
        {
            // A hand that slips outside the aiming sector tries again, as a player would.
            for (int tries = 0; tries < 5; tries++)
            {
                float angle = Math.Clamp(pick.aim.Angle + skill.AimSpread * Normal(), MinAngle, MaxAngle);
                var (screen, touch) = AimPoint(shooter, angle);
                if (shooter.TouchInRange(touch)) return new(screen, angle, pick.aim.Free, pick.value, swap);
            }
        }
        return new(pick.aim.Screen, pick.aim.Angle, pick.aim.Free, pick.value, swap);
    }

    // Box-Muller: one draw of a standard normal.
    private float Normal()
    {
        double u = 1.0 - hand.NextDouble(), v = hand.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }

    /// <summary>The finger's pixel for an aim angle, and the world point the pad turns that pixel back into.</summary>
    private static (Vector2 screen, Vector2 touch) AimPoint(BubblesShooter shooter, float angle)
    {
        var cam = Camera.Main!;
        float a = angle * MathF.PI / 180f;
        var world = shooter.Transform.Position + new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * AimRadius;
        var s = cam.WorldToScreenPoint(world);
        var screen = new Vector2(MathF.Round(s.X), MathF.Round(s.Y));
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        return (screen, new Vector2(w.X, w.Y));
    }

    /// <summary>Every distinct landing the sector offers, each with the aim in the middle of its run of angles.</summary>
    private List<Aim> TraceSector(BubblesShooter shooter, ShootBubble bubble)
    {
        var runs = new Dictionary<(GridCell hit, GridCell free), List<Aim>>();
        bubble.ActivateCollider(false);
        try
        {
            // A coarse look starts somewhere new each shot, so it does not always miss the same angles.
            float start = skill.Exact ? MinAngle : MinAngle + hand.NextSingle() * skill.AngleStep;
            for (float angle = start; angle <= MaxAngle + 1e-3f; angle += skill.AngleStep)
            {
                // The pad turns the finger's pixels back into the world; aim exactly where it will.
                var (screen, touch) = AimPoint(shooter, angle);
                if (!shooter.TouchInRange(touch)) continue;
                GridCell? top = null;
                var target = tracer!.SelectTarget(bubble.GameObject, touch, shooter.lastRayLength, shooter.comleteShootLine, TraceScale, ref top);
                var hit = target != null ? target.ParentCell : top;
                if (!hit.IsAlive()) continue;
                var centre = hit!.Transform.Position;
                var hp = tracer.HitPoint;
                var free = hit.IsEmpty && hit.IsTopObjectGridcell ? hit : new CellNeighbours(hit, 0).GetEmpty(hp.X < centre.X, hp.Y < centre.Y);
                if (!free.IsAlive()) continue;
                if (!runs.TryGetValue((hit, free!), out var run)) runs[(hit, free!)] = run = new List<Aim>();
                run.Add(new Aim(angle, screen, hit, free!));
            }
        }
        finally
        {
            bubble.ActivateCollider(true);
        }
        return runs.Values.Select(r => r[r.Count / 2]).ToList();
    }

    private static (Aim aim, float value) Best(List<Aim> aims, int colour, BubbleGrid grid, BoardForecast forecast, Goal goal, float anchorBefore)
    {
        (Aim aim, float value) best = (aims[0], float.NegativeInfinity);
        foreach (var aim in aims)
        {
            float v = Value(aim, colour, grid, forecast, goal, anchorBefore);
            if (v > best.value) best = (aim, v);
        }
        return best;
    }

    private static float Value(Aim aim, int colour, BubbleGrid grid, BoardForecast forecast, Goal goal, float anchorBefore)
    {
        var area = grid.GetIdArea(aim.Free, colour);
        bool pops = area.Length >= 2;
        var removed = new HashSet<GridCell>(ReferenceEqualityComparer.Instance);
        if (pops) foreach (var c in area.Cells) removed.Add(c);
        // A stone on its last hit breaks whether or not anything pops.
        if (aim.Hit.Mainobject is { IsDestroyable: true, Protection: <= 1 }) removed.Add(aim.Hit);
        var added = pops ? null : aim.Free;
        var fallen = forecast.Detached(removed, added);
        var gone = new HashSet<GridCell>(removed, ReferenceEqualityComparer.Instance);
        gone.UnionWith(fallen);

        float v;
        if (pops) v = 10f + area.Length + 1.5f * fallen.Count;
        else
        {
            int alike = forecast.Neighbours(aim.Free).Count(n => n.Mainobject?.ID == colour);
            v = -4f + 2.5f * alike + (removed.Count > 0 ? 3f + 1.5f * fallen.Count : 0f);
        }
        if (gone.Count > 0) v += 0.3f * (grid.Rows.Count - gone.Min(c => c.Row));

        switch (goal.Kind)
        {
            case LevelType.LoopTopRowLevel:
            case LevelType.TimeLevel:
                int topGone = gone.Count(c => c.IsTopObjectGridcell);
                int topAdded = added is { IsTopObjectGridcell: true } ? 1 : 0;
                v += 8f * topGone - 6f * topAdded;
                if (topGone - topAdded >= goal.Remaining) v += GoalReached;
                // A bubble stuck beside a ceiling bubble of its colour makes a pair the next one of it pops.
                if (added != null) v += 3f * forecast.Neighbours(added).Count(n => n.IsTopObjectGridcell && n.Mainobject?.ID == colour);
                break;
            case LevelType.FishLevel:
                int fish = gone.Count(c => c.Overlay?.ID == goal.TargetId);
                v += 15f * fish;
                if (fish >= goal.Remaining) v += GoalReached;
                break;
            case LevelType.AnchorLevel when goal.AnchorCell != null:
                float after = forecast.AnchorCost(goal.AnchorCell, c => c == added || (!c.IsEmpty && !gone.Contains(c)));
                if (!float.IsInfinity(after) && !float.IsInfinity(anchorBefore)) v += 6f * (anchorBefore - after);
                if (after == 0f) v += GoalReached;
                break;
        }
        return v;
    }

    private sealed record Aim(float Angle, Vector2 Screen, GridCell Hit, GridCell Free);

    /// <summary>The level's goal as it stands before the shot.</summary>
    private sealed class Goal
    {
        public Goal(BubbleGrid grid, WinController rules, PathAnchor? anchor)
        {
            Kind = rules.GameLevelType;
            TargetId = rules.targetID;
            rules.GetCurrTarget(out int collected, out int toCollect);
            Remaining = toCollect - collected;
            if (Kind == LevelType.TimeLevel)
                Remaining = grid.TopObjectRow is { } top ? Enumerable.Range(0, top.Length).Count(i => top[i] is { IsEmpty: false }) : 0;
            if (Kind == LevelType.AnchorLevel && anchor.IsAlive() && anchor!.anchored.IsAlive()) AnchorCell = anchor.anchored;
        }

        public LevelType Kind { get; }
        public int TargetId { get; }
        public int Remaining { get; }
        public GridCell? AnchorCell { get; }
    }
}
