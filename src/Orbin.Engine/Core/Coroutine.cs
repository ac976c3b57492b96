using System.Collections;

namespace Orbin.Engine;

/// <summary>A running routine; yield it from another routine to wait for it.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Component Owner { get; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal object? Waiting { get; set; }
    internal int YieldFrame { get; set; }
    internal float WaitUntilTime { get; set; }
    internal bool Realtime { get; set; }

    public bool IsDone { get; internal set; }
}
