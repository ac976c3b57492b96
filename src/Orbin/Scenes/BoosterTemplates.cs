using Orbin.Boosters;
using Orbin.Engine;
using Orbin.Shared;
using Orbin.Shooting;

namespace Orbin.Scenes;

/// <summary>The booster bubbles the catalogue names: a shooter bubble with the function of its kind.</summary>
public static class BoosterTemplates
{
    public const string BoosterFireball = "BoosterFireball";
    public const string BoosterMulticolor = "BoosterMulticolor";
    public const string BoosterEye = "BoosterEye";

    /// <summary>Registers (or re-registers) the booster templates; calling it again changes nothing.</summary>
    public static void Register()
    {
        Templates.Register(BoosterFireball, () =>
        {
            var go = Build<BoosterFuncFireball>(BoosterFireball, out var bubble);
            // It burns the column above the struck bubble; where it would have landed does not matter.
            bubble.showFreeTargetSelector = false;
            return go;
        });
        Templates.Register(BoosterMulticolor, () => Build<BoosterFuncMulticolor>(BoosterMulticolor, out _));
        Templates.Register(BoosterEye, () =>
        {
            var go = Build<BoosterFuncEye>(BoosterEye, out var bubble);
            go.GetComponent<BoosterFuncEye>()!.overlay = SpriteLibrary.Get("booster_eye_overlay");
            // What the eye gives: the aim drawn all the way to where the bubble will land.
            bubble.showWholeAimLine = true;
            return go;
        });
    }

    private static GameObject Build<TFunc>(string name, out ShootBubble bubble) where TFunc : BoosterFunc, new()
    {
        var go = new GameObject(name);
        go.AddComponent<SpriteRenderer>().SortingOrder = SortingOrder.MainToFront;
        var coll = go.AddComponent<CircleCollider2D>();
        coll.Radius = BoardTemplates.BubbleRadius;
        coll.IsTrigger = true;
        bubble = go.AddComponent<ShootBubble>();
        go.AddComponent<TFunc>();
        return go;
    }
}
