using Orbin.Animation;
using Orbin.Engine;

namespace Orbin.Bot;

/// <summary>What the tween host is running: the bot waits on motions, the soak run counts what is left over.</summary>
internal static class Tweens
{
    public static int Running => SimpleTween.tweenObjects?.Count(t => !t.IsFree) ?? 0;

    public static bool Moving(GameObject? target) =>
        target != null && SimpleTween.tweenObjects?.Any(t => !t.IsFree && t.targetObject == target) == true;
}
