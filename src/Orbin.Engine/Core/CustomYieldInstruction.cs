namespace Orbin.Engine;

/// <summary>Base of waits that decide themselves when the routine goes on.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
