/*
 * Steps the iterator routines of one World: Start runs the first step at once, and each Resume
 * pass steps those whose wait has ended. Advance records what a step yielded and in which frame;
 * Ready later checks that record against the pass's phase, the frame count and the clocks. A
 * routine stays in the running list until it finishes, throws or is stopped, and IsDone is set as
 * it leaves, which also releases routines waiting on it.
 */
using System.Collections;

namespace Orbin.Engine;

/// <summary>Schedules every routine of one engine.</summary>
public sealed class CoroutineRunner
{
    private readonly World engine;
    private readonly List<Coroutine> running = new();
    private readonly List<Coroutine> resumeBuffer = new();

    internal CoroutineRunner(World engine) => this.engine = engine;

    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"Routine not started: '{owner.GameObject.Name}' is inactive.");
            co.IsDone = true;
            return co;
        }
        // Listed before its first step, so a step that ends the routine can take it out again.
        running.Add(co);
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        co.IsDone = true;
        running.Remove(co);
    }

    internal void StopAll(Component owner)
    {
        // Backwards, so a removal does not shift entries still to be checked.
        for (int i = running.Count - 1; i >= 0; i--)
        {
            if (running[i].Owner != owner) continue;
            running[i].IsDone = true;
            running.RemoveAt(i);
        }
    }

    internal void Resume(CoroutinePhase phase)
    {
        // Routines started while resuming wait for the next pass.
        resumeBuffer.Clear();
        resumeBuffer.AddRange(running);
        foreach (var co in resumeBuffer)
        {
            // The buffer is a copy, so a routine stopped earlier in this pass is still in it.
            if (co.IsDone) continue;
            if (co.Owner.IsDestroyed) { Stop(co); continue; }
            if (!Ready(co, phase)) continue;
            Advance(co);
        }
        resumeBuffer.Clear();
    }

    private bool Ready(Coroutine co, CoroutinePhase phase)
    {
        var frame = engine.Time.FrameCount;
        switch (co.Waiting)
        {
            case WaitForEndOfFrame:
                return phase == CoroutinePhase.EndOfFrame;
            case null:
                return phase == CoroutinePhase.Normal && frame > co.YieldFrame;
        }
        // A wait of 0 seconds yielded in frame 10 still holds until a Normal pass in frame 11 or
        // later.
        if (phase != CoroutinePhase.Normal || frame <= co.YieldFrame) return false;
        return co.Waiting switch
        {
            WaitForSeconds => engine.Time.Time >= co.WaitUntilTime,
            WaitForSecondsRealtime => engine.Time.UnscaledTime >= co.WaitUntilTime,
            CustomYieldInstruction c => !c.KeepWaiting,
            Coroutine other => other.IsDone,
            AsyncOperation op => op.IsDone,
            _ => true,
        };
    }

    private void Advance(Coroutine co)
    {
        while (true)
        {
            if (co.Stack.Count == 0) { Finish(co); return; }
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // A throw ends the whole stack: the outer routines are not resumed.
                engine.Errors.Add(e);
                Log.Error($"Routine on '{co.Owner.GameObject.Name}' failed: {e}");
                Finish(co);
                return;
            }
            // The step may have stopped its own routine; its yield is then dropped.
            if (co.IsDone) return;
            if (!moved)
            {
                // The routine below goes on in the same pass, without waiting a frame.
                co.Stack.Pop();
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                co.Stack.Push(nested);
                continue;
            }
            co.Waiting = y;
            co.YieldFrame = engine.Time.FrameCount;
            if (y is WaitForSeconds ws) co.WaitUntilTime = engine.Time.Time + ws.Seconds;
            else if (y is WaitForSecondsRealtime wr) co.WaitUntilTime = engine.Time.UnscaledTime + wr.Seconds;
            return;
        }
    }

    private void Finish(Coroutine co)
    {
        co.IsDone = true;
        running.Remove(co);
    }
}
