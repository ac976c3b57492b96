using System.Numerics;
using Orbin.Engine;

namespace Orbin;

/// <summary>Small factories for the sprites and one-shot effects that board objects create.</summary>
internal static class BoardSpawn
{
    public static GameObject Sprite(Transform? parent, Sprite? sprite, Vector3 position, int sortingOrder, string name)
    {
        var go = new GameObject(name);
        if (parent != null)
        {
            go.Transform.SetParent(parent, false);
            go.Transform.LocalScale = Vector3.One;
        }
        go.Transform.Position = position;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingOrder = sortingOrder;
        return go;
    }

    /// <summary>An effect at a world position with a given world scale; the effect's template decides how long it lives.</summary>
    public static GameObject? Effect(Template? template, Transform? parent, Vector3 position, Vector3 worldScale, int? sortingOrder = null)
    {
        if (template == null) return null;
        var go = template.Instantiate(null, parent);
        go.Transform.Position = position;
        var ps = parent?.LossyScale ?? Vector3.One;
        go.Transform.LocalScale = new Vector3(worldScale.X / Safe(ps.X), worldScale.Y / Safe(ps.Y), worldScale.Z / Safe(ps.Z));
        if (sortingOrder.HasValue)
            foreach (var r in go.GetComponentsInChildren<Renderer>(true)) r.SortingOrder = sortingOrder.Value;
        return go;
    }

    private static float Safe(float v) => MathF.Abs(v) < 1e-6f ? 1f : v;
}
