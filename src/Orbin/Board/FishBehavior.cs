/*
 * Replaces both ways of collecting an object, popping and falling, with one swim-off animation.
 * SwimAway queues two pulses, the swim along a curve and a closing step in collectSequence, where
 * each step starts the next through its callback. The closing step reports completion and destroys
 * the object, so whoever waits is held until the fish is gone from its path.
 */
using System.Numerics;
using Orbin.Animation;
using Orbin.Engine;
using Orbin.Sound;

namespace Orbin.Board;

/// <summary>A freed fish does not drop: it pulses, then swims off along one of its two curves.</summary>
public class FishBehavior : ObjectBehavior
{
    private const float PulseScale = 1.2f;
    private const float PulseTime = 0.2f;

    public SceneCurve? pathToLeft;
    public SceneCurve? pathToRight;

    /// <summary>Curve length units per second.</summary>
    public float speed = 8f;

    public int hits;

    public override void ShootAreaCollect(Action? completeCallback, bool showPrivateScore, bool addPrivateScore, bool decProtection, int privateScore) =>
        SwimAway(completeCallback);

    public override void FallDownCollect(Action? completeCallback, bool showPrivateScore, bool addPrivateScore, int privateScore) =>
        SwimAway(completeCallback);

    public override void ShootHit(Action? completeCallback) => hits++;

    private void SwimAway(Action? completeCallback)
    {
        var overlay = GetComponent<OverlayObject>();
        // Without overlay data there is no animation: completion is reported at once and the
        // object is left in place.
        if (overlay?.OOData == null)
        {
            completeCallback?.Invoke();
            return;
        }
        collectSequence = new TweenSequence();
        float s = Transform.LocalScale.X;
        if (overlay.spriteRenderer.IsAlive() && overlay.OOData.GuiImage is { } swimPicture) overlay.spriteRenderer.Sprite = swimPicture;

        // Swells and returns to the starting scale: from 0.5 to 0.6 and back, 0.2 seconds each
        // way.
        collectSequence.Add(next => Pulse(s, s * PulseScale, next));
        collectSequence.Add(next => Pulse(s * PulseScale, s, next));
        collectSequence.Add(next =>
        {
            PlayClip(SoundMasterController.Instance?.bonus1Clip);
            var path = CosmeticRandom.Range(0, 2) == 0 ? pathToLeft : pathToRight;
            var cell = overlay.ParentCell;
            // A missing curve or parent cell skips the swim but not the closing step; the speed
            // test also keeps the division below from a zero divisor.
            if (!path.IsAlive() || !cell.IsAlive() || speed <= 0f)
            {
                next();
                return;
            }
            // Duration is length over speed: 16 units at speed 8 take 2 seconds.
            path.MoveAlongPath(GameObject, cell.Transform, path.Length / speed, 0f, EaseAnim.EaseInOutSine, next);
        });
        collectSequence.Add(next =>
        {
            completeCallback?.Invoke();
            DestroyImmediate(GameObject);
            next();
        });
        collectSequence.Start();
    }

    private void Pulse(float from, float to, Action next)
    {
        SimpleTween.Value(GameObject, from, to, PulseTime)
            .SetOnUpdate(v =>
            {
                // Guards against a tween update arriving after the object has been destroyed.
                if (GameObject.IsAlive()) Transform.LocalScale = new Vector3(v, v, v);
            })
            .AddCompleteCallback(next);
    }
}
