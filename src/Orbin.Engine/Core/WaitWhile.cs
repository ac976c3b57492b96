/*
 * Reports waiting while the condition, called on each read, returns true.
 */
namespace Orbin.Engine;

public sealed class WaitWhile(Func<bool> condition) : CustomYieldInstruction
{
    public override bool KeepWaiting => condition();
}
