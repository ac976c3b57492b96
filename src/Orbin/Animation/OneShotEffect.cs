using System.Numerics;
using Orbin.Engine;

namespace Orbin.Animation;

/// <summary>
/// An effect shown for a while where something happened, then gone. One comes with every popped bubble, so
/// effects taken from a template wait hidden for the next instead of being destroyed; the scene's end destroys
/// the waiting ones (skipped here) and a new world empties the pool.
/// </summary>
public sealed class OneShotEffect : Component
{
    private const int PoolKeep = 32;
    private static readonly TemplatePool<OneShotEffect> idle = new(PoolKeep);

    static OneShotEffect() => StaticState.Register(idle.Clear);

    /// <summary>Seconds the effect is shown.</summary>
    public float Lifetime = 0.3f;

    private Template? source;
    private float age;

    /// <summary>
    /// An effect from <paramref name="template"/> at <paramref name="position"/>, played from its start: a finished one
    /// again when one waits, else a new one. A template without this component gives a plain instance.
    /// </summary>
    public static GameObject Take(Template template, Vector3 position)
    {
        if (idle.Take(template) is not { } effect) return template.Instantiate(position);
        effect.source = template;
        effect.age = 0f;
        effect.Transform.Position = position;
        return effect.GameObject;
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age < Lifetime) return;
        if (source == null)
        {
            Destroy(GameObject);
            return;
        }
        idle.Return(this, source);
    }
}
