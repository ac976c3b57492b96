using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// The play random: what decides a game (the queue's colours, a level's random bubbles). One seed replays a game,
/// because nothing else draws from it: effects take <see cref="CosmeticRandom"/>. A fresh engine reseeds it with
/// <see cref="DefaultSeed"/>.
/// </summary>
public static class GameRandom
{
    public const int DefaultSeed = 20261223;

    private static readonly RandomSource Source = new(DefaultSeed);

    static GameRandom() => StaticState.Register(() => Seed(DefaultSeed));

    public static void Seed(int seed) => Source.Seed(seed);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => Source.Range(min, max);

    public static float Value => Source.Value;

    public static Vector2 OnUnitCircle => Source.OnUnitCircle;

    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle;
}
