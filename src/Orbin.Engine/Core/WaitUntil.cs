/*
 * Reports waiting while the condition, called on each read, returns false.
 */
namespace Orbin.Engine;

public sealed class WaitUntil(Func<bool> condition) : CustomYieldInstruction
{
    public override bool KeepWaiting => !condition();
}
