using System.Numerics;

namespace Orbin.Engine;

/// <summary>The shared, seedable random source of the game. A fresh engine reseeds it with <see cref="DefaultSeed"/>.</summary>
public static class GameRandom
{
    public const int DefaultSeed = 20261223;

    static GameRandom() => StaticState.Register(() => Seed(DefaultSeed));

    private static System.Random rng = new(DefaultSeed);

    public static void Seed(int seed) => rng = new System.Random(seed);

    /// <summary>An integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : rng.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)rng.NextDouble() * (max - min);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)rng.NextDouble();

    /// <summary>A random direction of length 1.</summary>
    public static Vector2 OnUnitCircle
    {
        get
        {
            var a = (float)(rng.NextDouble() * Math.PI * 2);
            return new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }

    /// <summary>A random point of the unit disc.</summary>
    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);
}
