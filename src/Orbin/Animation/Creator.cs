using System.Numerics;
using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.Animation;

/// <summary>Makes sprites and one-shot effects at a position. The first one in a scene wins.</summary>
public sealed class Creator : Component
{
    static Creator() => StaticState.Register(() => Instance = null);

    public static Creator? Instance { get; private set; }

    protected override void Awake()
    {
        if (SoleInstance.Claims(Instance, this)) Instance = this;
    }

    /// <summary>
    /// An instance of <paramref name="template"/> at <paramref name="position"/>, under <paramref name="parent"/> at the
    /// parent's world scale when one is given; destroyed after <paramref name="destroyTime"/> seconds when that is positive.
    /// </summary>
    public static GameObject? InstantiateTemplateAtPosition(Template? template, Transform? parent, Vector3 position, float destroyTime)
    {
        if (template == null) return null;
        var instance = Place(template, parent, position);
        if (destroyTime > 0) Destroy(instance, destroyTime);
        return instance;
    }

    /// <summary>
    /// Like <see cref="InstantiateTemplateAtPosition"/>, drawn at <paramref name="sortingOrder"/>; when the effect
    /// carries an <see cref="AnimationCallback"/>, its end destroys it (if asked) and then runs <paramref name="completeCallback"/>.
    /// </summary>
    public static GameObject? InstantiateAnimTemplateAtPosition(Template? template, Transform? parent, Vector3 position,
        int sortingOrder, bool destroy, Action? completeCallback)
    {
        if (template == null) return null;
        var instance = Place(template, parent, position);
        var renderer = instance.GetComponent<Renderer>();
        if (renderer != null) renderer.SortingOrder = sortingOrder;
        instance.GetComponent<AnimationCallback>()?.SetEndCallback(() =>
        {
            if (destroy) Destroy(instance);
            completeCallback?.Invoke();
        });
        return instance;
    }

    public static SpriteRenderer CreateSpriteAtPosition(Transform? parent, Sprite? sprite, Vector3 position,
        int sortingLayerID = 0, int sortingOrder = 0) =>
        CreateSpriteAtPosition(parent, sprite, null, position, sortingLayerID, sortingOrder);

    /// <summary>A new object at <paramref name="position"/> showing <paramref name="sprite"/>, under the parent at its world scale.</summary>
    public static SpriteRenderer CreateSpriteAtPosition(Transform? parent, Sprite? sprite, Material? material, Vector3 position,
        int sortingLayerID, int sortingOrder)
    {
        var go = new GameObject(sprite?.Name ?? "sprite");
        go.Transform.Position = position;
        Adopt(go, parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingLayer = sortingLayerID;
        sr.SortingOrder = sortingOrder;
        if (material is { } m) sr.Material = m;
        return sr;
    }

    private static GameObject Place(Template template, Transform? parent, Vector3 position)
    {
        var instance = template.Instantiate(position);
        Adopt(instance, parent);
        return instance;
    }

    // The child keeps its world placement and takes on the parent's world scale.
    private static void Adopt(GameObject go, Transform? parent)
    {
        if (!parent.IsAlive()) return;
        go.Transform.LocalScale = parent.LossyScale;
        go.Transform.SetParent(parent, true);
    }
}
