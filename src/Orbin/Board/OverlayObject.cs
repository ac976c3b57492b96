/*
 * Builds a cell's overlay from its kind's data and removes it when the cell is collected. GridCell
 * creates it through Create, or calls SetData on one already there. When collecting, the cell
 * starts the removal here and drops its reference at once, so the overlay must finish by itself.
 * Both collect methods hand the whole request to an ObjectBehavior on the same object if there is
 * one; otherwise a pop runs a timed sequence and a fall uses the base physics.
 */
using Orbin.Animation;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Shared;
using Orbin.Sound;

namespace Orbin.Board;

/// <summary>An object laid over a cell (typically a target); it goes with the cell's bubble, or lets its behaviour decide.</summary>
public class OverlayObject : GridObject
{
    public OverlayObjectData? OOData;

    public int ID => OOData?.ID ?? int.MinValue;

    public bool WithScore => OOData?.withScore ?? false;

    public static OverlayObject? Create(GridCell? parent, OverlayObjectData? oData)
    {
        if (oData == null || !parent.IsAlive()) return null;
        var cellTransform = parent.Transform;
        GameObject go;
        if (oData.BehaviorTemplate is { } behavior)
        {
            go = behavior.Instantiate(null, cellTransform);
            go.Transform.Position = cellTransform.Position;
            go.Transform.LocalScale = cellTransform.LossyScale;
            var sr = go.GetComponent<SpriteRenderer>() ?? go.AddComponent<SpriteRenderer>();
            sr.Sprite = oData.ObjectImage;
        }
        else
        {
            go = Creator.CreateSpriteAtPosition(cellTransform, oData.ObjectImage, cellTransform.Position).GameObject;
            go.Name = "Overlay " + oData.ID;
        }
        var ov = go.GetComponent<OverlayObject>() ?? go.AddComponent<OverlayObject>();
        // Init caches the sprite renderer, so it must come after the renderer exists and before
        // SetData, whose SetToFront skips the sorting order without one.
        ov.Init(parent.Row, parent.Column, parent);
        ov.SetData(oData);
        return ov;
    }

    public virtual void SetData(OverlayObjectData oData)
    {
        OOData = oData;
        SetToFront(false);
    }

    public override void SetToFront(bool set)
    {
        if (spriteRenderer.IsAlive()) spriteRenderer.SortingOrder = set ? SortingOrder.OverToFront : SortingOrder.Over;
    }

    public override void ShootAreaCollect(Action? completeCallback, bool showPrivateScore, bool addPrivateScore, bool decProtection, int privateScore)
    {
        var behavior = GetComponent<ObjectBehavior>();
        if (behavior != null)
        {
            behavior.ShootAreaCollect(completeCallback, showPrivateScore, addPrivateScore, decProtection, privateScore);
            return;
        }
        collectSequence = new TweenSequence();
        SetToFront(true);
        // Nothing follows the tween's value; it only delays the next step by CollectTime, 0.04
        // seconds, in step with the bubble's pop.
        collectSequence.Add(next => SimpleTween.Value(GameObject, 0f, 1f, MainObject.CollectTime).AddCompleteCallback(next));
        collectSequence.Add(next =>
        {
            PlayClip(SoundMasterController.Instance?.bonus2Clip);
            SetToFront(true);
            next();
        });
        collectSequence.Add(next =>
        {
            // The completion runs while the overlay still exists.
            completeCallback?.Invoke();
            DestroyImmediate(GameObject);
            next();
        });
        collectSequence.Start();
    }

    public override void FallDownCollect(Action? completeCallback, bool showPrivateScore, bool addPrivateScore, int privateScore)
    {
        var behavior = GetComponent<ObjectBehavior>();
        if (behavior != null)
        {
            behavior.FallDownCollect(completeCallback, showPrivateScore, addPrivateScore, privateScore);
            return;
        }
        // The score arguments go unused here. The completion runs at FloorHeight, -8.3, and the
        // object is destroyed at FallOutHeight, -10.
        FallDown(completeCallback);
        SetToFront(true);
    }

    public override void ShootHit(Action? completeCallback) => completeCallback?.Invoke();

    /// <summary>
    /// Compares kinds, not instances; two overlays without data both report int.MinValue and count
    /// as equal.
    /// </summary>
    public bool Equals(OverlayObject? other) => other != null && ID == other.ID;

    public override string ToString() => "Overlay: " + ID;
}
