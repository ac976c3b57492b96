using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// The random of effects (score flyers, tumbling falls, fish paths): it may be drawn from any number of times without
/// changing a game, which only <see cref="GameRandom"/> decides.
/// </summary>
public static class CosmeticRandom
{
    public const int DefaultSeed = 7919;

    private static readonly RandomSource Source = new(DefaultSeed);

    static CosmeticRandom() => StaticState.Register(() => Seed(DefaultSeed));

    public static void Seed(int seed) => Source.Seed(seed);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => Source.Range(min, max);

    public static float Value => Source.Value;

    public static Vector2 OnUnitCircle => Source.OnUnitCircle;
}
