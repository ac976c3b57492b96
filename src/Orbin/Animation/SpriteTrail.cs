/*
 * Drops a copy of the sprite each time its object has moved far enough since the last one. A copy
 * stays in tempStack while a tween fades it, then passes to timeStack, which lends it out again or
 * discards it after a spell without refills. OnDestroy has to empty both, as the copies are
 * separate scene objects.
 */
using System.Numerics;
using Orbin.Engine;

namespace Orbin.Animation;

/// <summary>Leaves fading copies of a moving sprite behind it; the copies are pooled and reused.</summary>
public sealed class SpriteTrail : Component
{
    /// <summary>Squared distance to move before the next copy.</summary>
    public float minStep = 0.01f;

    public float maxLifeTime = 0.15f;

    private int order;
    private int layer;
    private SpriteRenderer? srMain;
    private Color sourceColor;
    private TimeStack? timeStack;
    private readonly List<GameObject> tempStack = new();
    private Vector3 prevPos;

    protected override void Start()
    {
        srMain = GetComponent<SpriteRenderer>();
        if (srMain != null)
        {
            order = srMain.SortingOrder;
            layer = srMain.SortingLayer;
            sourceColor = srMain.Color;
        }
        prevPos = Transform.Position;
        timeStack = new TimeStack(maxLifeTime + 0.1f, GameObject, ghost => DestroyImmediate(ghost));
    }

    protected override void Update()
    {
        var pos = Transform.Position;
        // A step of 0.01 means more than 0.1 units of travel. prevPos moves only when a copy is
        // due, so slow movement adds up over frames.
        if ((pos - prevPos).LengthSquared() > minStep)
        {
            MakeGhost(new Vector3(pos.X, pos.Y, 0));
            prevPos = pos;
        }
        timeStack!.Update();
    }

    protected override void OnDestroy()
    {
        foreach (var ghost in tempStack)
        {
            // The tween host outlives this object, so the fade must be told to stop. Cancel only
            // marks the record, so no completion alters tempStack during this loop.
            SimpleTween.Cancel(ghost, false);
            Destroy(ghost);
        }
        tempStack.Clear();
        timeStack?.Destroy(ghost => Destroy(ghost));
    }

    private void MakeGhost(Vector3 position)
    {
        if (srMain == null) return;
        SpriteRenderer? sr;
        var ghost = timeStack!.GetAtPos(position);
        if (ghost == null || (sr = ghost.GetComponent<SpriteRenderer>()) == null)
        {
            ghost = new GameObject(GameObject.Name + " trail");
            ghost.Transform.Position = position;
            ghost.Transform.LocalScale = srMain.Transform.LossyScale;
            sr = ghost.AddComponent<SpriteRenderer>();
            sr.Sprite = srMain.Sprite;
            sr.SortingOrder = order - 1;
            sr.SortingLayer = layer;
        }
        // Until its fade begins a ghost shows as the sprite did, new or reused.
        sr.Color = sourceColor;

        tempStack.Add(ghost);
        // The factor scales the sprite's own alpha: at alpha 0.5 the fade runs from 0.35 down to
        // 0. Ending at exactly 0 keeps the pooled copy invisible, since it is not deactivated.
        SimpleTween.Value(ghost, 0.7f, 0, maxLifeTime)
            .SetEase(EaseAnim.EaseOutCubic)
            .SetOnUpdate((float v) => sr.Color = sourceColor.WithAlpha(sourceColor.A * v))
            .AddCompleteCallback(() =>
            {
                timeStack.Add(ghost);
                tempStack.Remove(ghost);
            });
    }
}
