using System.Numerics;
using Orbin.Animation;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Shooting.Geometry;

namespace Orbin.Shooting;

// The queue's refills and the moves along paths are kept and reused: made afresh with their closures they were
// most of what a landing allocated. A kept one is free again once its run has ended, or once its tween has gone
// (cancelled with its bubble), so two refills at once (the level start and the first landing) each get their own.
public sealed partial class BubblesShooter
{
    private readonly List<QueueRefill> refills = new();
    private readonly List<PathMove> moves = new();

    private QueueRefill TakeRefill()
    {
        foreach (var r in refills)
            if (!r.Busy) return r;
        var refill = new QueueRefill(this);
        refills.Add(refill);
        return refill;
    }

    private PathMove TakeMove()
    {
        foreach (var m in moves)
            if (!m.Busy || !IsRunning(m.TweenId)) return m;
        var move = new PathMove();
        moves.Add(move);
        return move;
    }

    /// <summary>
    /// One refill of the slots: the bubble from the spawn point to the next slot when it is empty, and when the
    /// shooting slot is empty the next bubble hops into it and a new one comes to the next slot at double speed.
    /// </summary>
    private sealed class QueueRefill
    {
        private readonly BubblesShooter shooter;
        private readonly Action stepDone;
        private readonly Action advanced;
        private Template? template;
        private List<MainObjectData>? candidates;
        private Action? done;
        private bool fillNext, advance;
        private int stage;
        private ShootBubble? advancing;

        public QueueRefill(BubblesShooter shooter)
        {
            this.shooter = shooter;
            stepDone = Next;
            advanced = Advanced;
        }

        public bool Busy { get; private set; }

        public void Start(Template template, List<MainObjectData> candidates, bool fillNext, bool advance, Action? done)
        {
            this.template = template;
            this.candidates = candidates;
            this.fillNext = fillNext;
            this.advance = advance;
            this.done = done;
            stage = 0;
            Busy = true;
            Next();
        }

        private void Next()
        {
            while (true)
            {
                switch (stage++)
                {
                    case 0:
                        if (!fillNext) continue;
                        Spawn(1f);
                        return;
                    case 1:
                        if (!advance) continue;
                        advancing = NextBubble;
                        var back = shooter.swapPathReverse!;
                        shooter.MoveAlongPath(advancing?.GameObject, back, back.Length / shooter.swapSpeed, 0f, EaseAnim.EaseLinear, advanced);
                        return;
                    case 2:
                        if (!advance) continue;
                        Spawn(0.5f);
                        return;
                    default:
                        var then = done;
                        done = null;
                        template = null;
                        candidates = null;
                        Busy = false;
                        then?.Invoke();
                        return;
                }
            }
        }

        private void Spawn(float timeShare)
        {
            NextBubble = shooter.InstantiateShootBubble(template!, shooter.SpawnPoint.ToVector3(), Draw(candidates!));
            var init = shooter.initPath!;
            shooter.MoveAlongPath(NextBubble?.GameObject, init, timeShare * init.Length / shooter.swapSpeed, 0f, EaseAnim.EaseLinear, stepDone);
        }

        private void Advanced()
        {
            LoadedBubble = advancing;
            NextBubble = null;
            advancing = null;
            Next();
        }
    }

    /// <summary>An object moved along a path (a poly-line, or the traced flight's points and running lengths).</summary>
    private sealed class PathMove
    {
        private readonly Action<float> update;
        private readonly Action finished;
        private GameObject? target;
        private PolyLine? path;
        private Vector2[]? points;
        private float[]? lengths;
        private Action? done;

        public PathMove()
        {
            update = Update;
            finished = Finished;
        }

        public bool Busy { get; private set; }

        public int TweenId { get; private set; }

        public SimpleTweenObject Start(GameObject? gObject, PolyLine? polyLine, Vector2[]? linePoints, float[]? lineLengths,
            float length, float time, Action? completeCallback)
        {
            target = gObject;
            path = polyLine;
            points = linePoints;
            lengths = lineLengths;
            done = completeCallback;
            Busy = true;
            var tween = SimpleTween.Value(gObject, 0f, length, time).SetOnUpdate(update).AddCompleteCallback(finished);
            TweenId = tween.ID;
            return tween;
        }

        private void Update(float v)
        {
            if (!target.IsAlive()) return;
            var p = path != null ? path.GetPolyLinePosition(v) : GetMultiLinePosition(v, points!, lengths!, points!.Length - 1);
            target.Transform.Position = new Vector3(p, 0);
        }

        private void Finished()
        {
            var then = done;
            done = null;
            target = null;
            path = null;
            points = null;
            lengths = null;
            Busy = false;
            then?.Invoke();
        }
    }
}
