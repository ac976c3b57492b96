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

    private readonly List<(SpriteRenderer Piece, Vector2 Direction)> pieces = new();
    private float age;

    /// <summary>Starts a burst of <paramref name="picture"/> at <paramref name="at"/>; <paramref name="turn"/> in 0..1 sets the first direction.</summary>
    public static PopBurst? Spawn(Sprite? picture, Vector3 at, float scale, float turn)
    {
        if (picture == null) return null;
        var go = new GameObject("PopBurst");
        go.Transform.Position = at;
        var burst = go.AddComponent<PopBurst>();
        for (int i = 0; i < Pieces; i++)
        {
            float a = 2 * MathF.PI * (i + turn) / Pieces;
            var piece = new GameObject("piece");
            piece.Transform.SetParent(go.Transform, false);
            piece.Transform.LocalScale = new Vector3(PieceScale * scale, PieceScale * scale, 1);
            var sr = piece.AddComponent<SpriteRenderer>();
            sr.Sprite = picture;
            sr.SortingOrder = SortingOrder.MainExplode;
            burst.pieces.Add((sr, new Vector2(MathF.Cos(a), MathF.Sin(a)) * scale));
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
        if (t >= 1f) Destroy(GameObject);
    }
}
