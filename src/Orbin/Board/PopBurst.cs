using System.Numerics;
using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.Board;

/// <summary>
/// A pop's burst: small copies of the bubble's own picture, so in its colour, flying out from where it was and
/// fading. Directions are spread evenly from a turn given by the cell, so the game's random is not drawn on.
/// </summary>
public sealed class PopBurst : Component
{
    public const int Pieces = 8;
    public const float Lifetime = 0.35f;
    private const float Reach = 0.9f;
    private const float PieceScale = 0.28f;

    // Bursts come eight pieces at a time with every pop, so finished ones wait here, hidden, for the next pop
    // instead of being destroyed. A scene change destroys the waiting ones with the scene (those are skipped), and
    // a new world empties the pool.
    private const int PoolKeep = 32;
    private static readonly ComponentPool<PopBurst> idle = new(PoolKeep);

    static PopBurst() => StaticState.Register(idle.Clear);

    private readonly List<(SpriteRenderer Piece, Vector2 Direction)> pieces = new();
    private float age;

    /// <summary>Starts a burst of <paramref name="picture"/> at <paramref name="at"/>; <paramref name="turn"/> in 0..1 sets the first direction.</summary>
    public static PopBurst? Spawn(Sprite? picture, Vector3 at, float scale, float turn)
    {
        if (picture == null) return null;
        var burst = idle.Take() ?? Create();
        burst.age = 0f;
        burst.Transform.Position = at;
        for (int i = 0; i < Pieces; i++)
        {
            float a = 2 * MathF.PI * (i + turn) / Pieces;
            var sr = burst.pieces[i].Piece;
            sr.Transform.LocalScale = new Vector3(PieceScale * scale, PieceScale * scale, 1);
            sr.Transform.LocalPosition = Vector3.Zero;
            sr.Sprite = picture;
            sr.Color = Color.White;
            burst.pieces[i] = (sr, new Vector2(MathF.Cos(a), MathF.Sin(a)) * scale);
        }
        burst.GameObject.SetActive(true);
        return burst;
    }

    private static PopBurst Create()
    {
        var go = new GameObject("PopBurst");
        var burst = go.AddComponent<PopBurst>();
        for (int i = 0; i < Pieces; i++)
        {
            var piece = new GameObject("piece");
            piece.Transform.SetParent(go.Transform, false);
            var sr = piece.AddComponent<SpriteRenderer>();
            sr.SortingOrder = SortingOrder.MainExplode;
            burst.pieces.Add((sr, Vector2.Zero));
        }
        return burst;
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        float t = Math.Clamp(age / Lifetime, 0f, 1f);
        // Fast out, slowing, and fading over the second half.
        float out1 = 1f - (1f - t) * (1f - t);
        float alpha = Math.Clamp(2f * (1f - t), 0f, 1f);
        foreach (var (piece, dir) in pieces)
        {
            if (!piece.IsAlive()) continue;
            piece.Transform.LocalPosition = new Vector3(dir * (Reach * out1), 0);
            piece.Color = new Color(1f, 1f, 1f, alpha);
        }
        if (t >= 1f) idle.Return(this);
    }
}
