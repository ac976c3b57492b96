using System.Collections;
using System.Numerics;
using Orbin.Animation;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Sound;

namespace Orbin.Board;

/// <summary>Base of everything that sits in a grid cell: bubbles, overlays and overlay behaviours.</summary>
public class GridObject : Component
{
    /// <summary>Falling objects leave the play field at this world height.</summary>
    public const float FallOutHeight = -10f;

    /// <summary>Falling objects bounce once off this height, the top of the footer, where their fall counts.</summary>
    public const float FloorHeight = -8.3f;

    // Share of the fall's speed kept by the bounce.
    private const float FloorBounce = 0.4f;

    private const float FallImpulse = 8f;

    // Degrees a second, at most, either way.
    private const float TumbleSpeed = 540f;

    // Falls quicker than a dropped stone would, so the score of a fall arrives while the player still watches it.
    private const float FallGravityScale = 2.5f;

    private static PhysicsMaterial2D? physMat;

    static GridObject() => StaticState.Register(() =>
    {
        physMat = null;
        ScoreEarned = null;
    });

    public int Row;
    public int Column;
    public GridCell? ParentCell;
    public SpriteRenderer? spriteRenderer;
    public BaseObjectData? baseObjectData;

    protected TweenSequence? collectSequence;
    protected TweenSequence? hitDestroySeq;

    public virtual void ShootAreaCollect(Action? completeCallback, bool showPrivateScore, bool addPrivateScore, bool decProtection, int privateScore)
    {
    }

    public virtual void FallDownCollect(Action? completeCallback, bool showPrivateScore, bool addPrivateScore, int privateScore)
    {
    }

    public virtual void ShootHit(Action? completeCallback)
    {
    }

    public virtual void CancellTweensAndSequences()
    {
        collectSequence?.Break();
        hitDestroySeq?.Break();
        SimpleTween.Cancel(GameObject, false);
    }

    public virtual void SetToFront(bool set)
    {
    }

    public void Init(int row, int column, GridCell parentCell)
    {
        Row = row;
        PlayClip(SoundMasterController.Instance?.bounceClip);
        Column = column;
        ParentCell = parentCell;
        spriteRenderer = GetComponent<SpriteRenderer>();
    }

    /// <summary>
    /// Drops the object under physics; it bounces once off <see cref="FloorHeight"/>, where the completion runs,
    /// and goes once it has fallen to <see cref="FallOutHeight"/>.
    /// </summary>
    public void FallDown(Action? completeCallback)
    {
        var rb = GetComponent<Rigidbody2D>() ?? GameObject.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Dynamic;
        rb.Mass = 1f;
        rb.GravityScale = FallGravityScale;
        rb.SharedMaterial = physMat ??= new PhysicsMaterial2D { Bounciness = 1f };
        rb.AddForce(RandomSphereXY() * FallImpulse, ForceMode2D.Impulse);
        // A tumble, so the fall reads as a fall and not a slide.
        rb.AngularVelocity = CosmeticRandom.Range(-TumbleSpeed, TumbleSpeed);
        // Solid, so falling objects bounce off the walls.
        var coll = GetComponent<Collider2D>();
        if (coll != null) coll.IsTrigger = false;
        StartCoroutine(WaitFallOut(completeCallback));
    }

    // The wait holds no state, so every fall shares one.
    private static readonly WaitForEndOfFrame EndOfFrame = new();

    private IEnumerator WaitFallOut(Action? completeCallback)
    {
        bool landed = false;
        while (true)
        {
            yield return EndOfFrame;
            float y = Transform.Position.Y;
            if (!landed && y <= FloorHeight)
            {
                landed = true;
                var rb = GetComponent<Rigidbody2D>();
                if (rb != null && rb.Velocity.Y < 0) rb.Velocity = new Vector2(rb.Velocity.X, -rb.Velocity.Y * FloorBounce);
                completeCallback?.Invoke();
            }
            if (y > FallOutHeight) continue;
            if (!landed) completeCallback?.Invoke();
            Finished();
            yield break;
        }
    }

    /// <summary>The object's part is over (popped, fallen out, broken).</summary>
    protected virtual void Finished() => Destroy(GameObject);

    /// <summary>x and y of a uniform point on the unit sphere, so the push varies in strength as well as direction.</summary>
    private static Vector2 RandomSphereXY()
    {
        var z = CosmeticRandom.Range(-1f, 1f);
        var dir = CosmeticRandom.OnUnitCircle;
        return dir * MathF.Sqrt(MathF.Max(0f, 1f - z * z));
    }

    /// <summary>Plays a clip at this object's position; silent when the scene has no sound master.</summary>
    protected void PlayClip(AudioClip? clip)
    {
        var sound = SoundMasterController.Instance;
        if (sound.IsAlive() && clip != null) sound.SoundPlayClipAtPos(0f, clip, null, Transform.Position, 1f);
    }

    /// <summary>Points a popped or fallen object earns; the level passes them on to the player.</summary>
    public static event Action<int>? ScoreEarned;

    protected static void AddPlayerScore(int score) => ScoreEarned?.Invoke(score);

    public void SetLocalScale(float k) => Transform.LocalScale = CellScale() * k;

    public void SetLocalScaleX(float k)
    {
        var s = CellScale();
        Transform.LocalScale = new Vector3(s.X * k, s.Y, s.Z);
    }

    public void SetLocalScaleY(float k)
    {
        var s = CellScale();
        Transform.LocalScale = new Vector3(s.X, s.Y * k, s.Z);
    }

    private Vector3 CellScale() => ParentCell.IsAlive() ? ParentCell.Transform.LocalScale : Vector3.One;

    public void SetAlpha(float alpha)
    {
        if (spriteRenderer.IsAlive()) spriteRenderer.Color = spriteRenderer.Color.WithAlpha(alpha);
    }

    public bool ReferenceEquals(GridObject? other) => ReferenceEquals(this, other);

    protected override void OnDestroy() => CancellTweensAndSequences();
}
