using System.Numerics;

namespace Orbin.Engine;

/// <summary>A seedable stream of random numbers; the game keeps two (<see cref="GameRandom"/> and <see cref="CosmeticRandom"/>).</summary>
public sealed class RandomSource(int seed)
{
    private Random rng = new(seed);

    public void Seed(int seed) => rng = new Random(seed);

    /// <summary>An integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : rng.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)rng.NextDouble() * (max - min);

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)rng.NextDouble();

    /// <summary>A random direction of length 1.</summary>
    public Vector2 OnUnitCircle
    {
        get
        {
            var a = (float)(rng.NextDouble() * Math.PI * 2);
            return new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }

    /// <summary>A random point of the unit disc.</summary>
    public Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);
}
