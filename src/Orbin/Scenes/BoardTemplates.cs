/*
 * Holds the recipes for objects the board creates by name while a level runs. Register stores one
 * builder per name with Templates, and each builder assembles a fresh GameObject with its
 * components and starting values. BoardScene calls Register before it creates the board. Sprites
 * that depend on the level's content are not set here, as with the fish.
 */
using System.Numerics;
using Orbin.Animation;
using Orbin.Board;
using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.Scenes;

/// <summary>The board's templates that the catalogue names: the grid cell, the fish, the score label and two effects.</summary>
public static class BoardTemplates
{
    /// <summary>
    /// Each name is both the key in Templates and the name of the built object, so it has to match
    /// what the catalogue asks for.
    /// </summary>
    public const string GridCell = "GridCell";
    public const string FishBehavior = "FishBehavior";
    public const string ScoreFlyer = "ScoreFlyer";
    public const string HitAnim = "HitAnim";
    public const string CollectAnim = "CollectAnim";

    /// <summary>Radius of the cell template's collider, which sets the board's bubble size.</summary>
    public const float BubbleRadius = 0.5f;

    private const float EffectLifetime = 0.3f;

    /// <summary>Registers (or re-registers) every board template; calling it again changes nothing.</summary>
    public static void Register()
    {
        Templates.Register(GridCell, BuildGridCell);
        Templates.Register(FishBehavior, BuildFish);
        Templates.Register(HitAnim, () => BuildEffect(HitAnim, "particle_hit"));
        Templates.Register(CollectAnim, () => BuildEffect(CollectAnim, "particle_pop"));
        Templates.Register(ScoreFlyer, BuildScoreFlyer);
    }

    private static GameObject BuildGridCell()
    {
        var go = new GameObject(GridCell);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = SpriteLibrary.Get("cell");
        sr.SortingOrder = SortingOrder.Base;
        var coll = go.AddComponent<CircleCollider2D>();
        // The booster templates take their collider radius from the same constant, so cells and
        // booster bubbles keep one size.
        coll.Radius = BubbleRadius;
        coll.IsTrigger = true;
        // As a type argument the name means the component; as a plain value, as above, it means
        // the string constant.
        go.AddComponent<GridCell>();
        return go;
    }

    private static GameObject BuildFish()
    {
        var go = new GameObject(FishBehavior);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.SortingOrder = SortingOrder.Over;
        var fish = go.AddComponent<FishBehavior>();
        // Escape curves in the cell's space, long enough to leave the view from any cell.
        fish.pathToLeft = Curve(go, "pathToLeft", new(0, 0, 0), new(-1.5f, 1.2f, 0), new(-5f, 0.6f, 0), new(-9f, 2.5f, 0), new(-14f, 1.5f, 0));
        // Mirrors the left curve in x, and both start at the fish itself. Unscaled, a fish at the
        // left wall, x -5.625, ends at 8.375, beyond the right wall at 5.625.
        fish.pathToRight = Curve(go, "pathToRight", new(0, 0, 0), new(1.5f, 1.2f, 0), new(5f, 0.6f, 0), new(9f, 2.5f, 0), new(14f, 1.5f, 0));
        fish.speed = 8f;
        return go;
    }

    private static SceneCurve Curve(GameObject owner, string name, params Vector3[] handles)
    {
        var go = new GameObject(name);
        // False keeps the local position, so the curve sits at the fish's origin and moves along
        // with it.
        go.Transform.SetParent(owner.Transform, false);
        var curve = go.AddComponent<SceneCurve>();
        curve.curve = new CatmullRomCurve(handles);
        curve.created = true;
        return curve;
    }

    private static GameObject BuildEffect(string name, string sprite)
    {
        var go = new GameObject(name);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = SpriteLibrary.Get(sprite);
        sr.SortingOrder = SortingOrder.MainExplode;
        // The object carries its own lifetime, so whoever creates the effect need not keep track
        // of it.
        go.AddComponent<OneShotEffect>().Lifetime = EffectLifetime;
        return go;
    }

    private static GameObject BuildScoreFlyer()
    {
        var go = GameObject.CreateUI(ScoreFlyer);
        var rect = go.RectTransform!;
        rect.SizeDelta = new Vector2(320, 110);
        var text = go.AddComponent<Text>();
        text.FontSize = 64f;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = new Color(1f, 0.95f, 0.55f);
        text.OutlineColor = new Color(0.1f, 0.2f, 0.35f);
        text.OutlineWidth = 3f;
        text.Wrap = false;
        // The label must not take the pointer from the touch pad while it is over the board.
        text.RaycastTarget = false;
        var flyer = go.AddComponent<ScoreFlyer>();
        flyer.scoreText = text;
        flyer.rTransform = rect;
        return go;
    }
}
