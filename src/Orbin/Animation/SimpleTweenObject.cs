/*
 * Interpolates a float or a Vector3 over time, reporting each value to a callback and, for moves,
 * writing it to the target's world position. SimpleTween takes a free record, runs Init to wipe
 * its previous use and returns it for chaining; its frame pass then calls Update. Update applies a
 * pending cancel, counts down the delay, advances the value and runs the completion, after which
 * the record is freed or, when cycled, restarted. Cancelling changes only fields of the record,
 * not the pool's list, so a callback may do it during the pass.
 */
using System.Numerics;
using Orbin.Engine;

namespace Orbin.Animation;

/// <summary>
/// One pooled tween record. Callers configure it by chaining right after <see cref="SimpleTween.Value(GameObject?, float, float, float)"/>
/// or <see cref="SimpleTween.Move"/>; once it is free the record may be handed to another tween under a new id.
/// </summary>
public sealed class SimpleTweenObject
{
    internal GameObject? targetObject;
    internal int id;
    internal EaseAnim easeAnim;
    /// <summary>
    /// Init and Restart clear this and Update sets it; SimpleTween.Take reuses the first record
    /// that has it set.
    /// </summary>
    internal bool isFree;
    internal bool isCycled;
    internal float startValue;
    internal float endValue;
    internal float dValue;
    internal float currValue;
    internal Vector3 startPosition;
    internal Vector3 endPosition;
    internal Vector3 dPosition;
    internal Vector3 currPosition;
    internal float tweenTime;
    internal float currTime;
    internal float delay;
    internal Action? completeCallback;
    internal Action<float>? UpdateCallback;
    internal Action<Vector3>? UpdateCallbackV3;
    internal Func<float, float, float, float> EaseFunc = Easing.EaseLinear;
    internal float minValue;
    internal float maxValue;
    internal TweenKind stt;
    internal CancelCondition cancelCondition = CancelCondition.AsIs;
    internal bool isCanceled;
    internal bool onComplete;
    /// <summary>
    /// True once currTime has reached tweenTime, so it means the time is used up, not that some
    /// remains.
    /// </summary>
    internal bool timeLeft;

    internal SimpleTweenObject() { }

    /// <summary>
    /// Ids come from a rising counter, so an ID kept after its tween ended stops matching once the
    /// record is reused.
    /// </summary>
    public int ID => id;

    public bool IsFree => isFree;

    public bool IsCycled => isCycled;

    internal void Init(int newId, GameObject? target, float start, float end, float time)
    {
        Init(newId, target, TweenKind.FloatTween, time);
        startValue = start;
        endValue = end;
        dValue = end - start;
        currValue = start;
        minValue = MathF.Min(start, end);
        maxValue = MathF.Max(start, end);
    }

    internal void Init(int newId, GameObject? target, Vector3 start, Vector3 end, float time, TweenKind kind)
    {
        Init(newId, target, kind, time);
        startPosition = start;
        endPosition = end;
        dPosition = end - start;
        currPosition = start;
    }

    /// <summary>
    /// Clearing the callbacks matters most here: AddCompleteCallback appends, so a leftover
    /// completion would run again for the next tween. Value fields of the other kind keep their old
    /// contents, which Advance does not read for this kind.
    /// </summary>
    private void Init(int newId, GameObject? target, TweenKind kind, float time)
    {
        id = newId;
        targetObject = target;
        tweenTime = time;
        easeAnim = EaseAnim.EaseLinear;
        EaseFunc = Easing.Get(EaseAnim.EaseLinear);
        isFree = false;
        isCycled = false;
        isCanceled = false;
        onComplete = false;
        timeLeft = false;
        currTime = 0;
        delay = 0;
        completeCallback = null;
        UpdateCallback = null;
        UpdateCallbackV3 = null;
        stt = kind;
        cancelCondition = CancelCondition.AsIs;
    }

    public SimpleTweenObject SetEase(EaseAnim ease)
    {
        easeAnim = ease;
        EaseFunc = Easing.Get(ease);
        return this;
    }

    public SimpleTweenObject SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    public SimpleTweenObject SetOnUpdate(Action<float>? callBack)
    {
        UpdateCallback = callBack;
        return this;
    }

    public SimpleTweenObject SetOnUpdate(Action<Vector3>? callBack)
    {
        UpdateCallbackV3 = callBack;
        return this;
    }

    /// <summary>
    /// Completions accumulate and run in the order added, whereas SetOnUpdate replaces the earlier
    /// callback.
    /// </summary>
    public SimpleTweenObject AddCompleteCallback(Action? callBack)
    {
        if (callBack != null) completeCallback += callBack;
        return this;
    }

    public SimpleTweenObject SetCycled()
    {
        isCycled = true;
        return this;
    }

    public void Cancel(bool OnComplete) => Cancel(OnComplete, CancelCondition.AsIs);

    /// <summary>
    /// Start, end and current value all become val, so the record holds val from this call on; no
    /// update callback is run to report it.
    /// </summary>
    public void Cancel(bool OnComplete, float val)
    {
        startValue = val;
        endValue = val;
        currValue = val;
        Cancel(OnComplete, CancelCondition.AsIs);
    }

    public void Cancel(bool OnComplete, Vector3 val)
    {
        currPosition = val;
        Cancel(OnComplete, CancelCondition.AsIs);
    }

    /// <summary>Marks the record; the cancel takes effect in its next advance.</summary>
    public void Cancel(bool OnComplete, CancelCondition condition)
    {
        cancelCondition = condition;
        isCanceled = true;
        // A cancelled loop must not reach Restart, which would clear isFree and isCanceled and
        // bring it back to life.
        isCycled = false;
        onComplete = OnComplete;
    }

    internal void Update(float dt)
    {
        if (isFree) return;
        if (isCanceled)
        {
            ApplyCancelCondition();
            isFree = true;
        }
        // With a delay of 0.1 and frames of 0.04 the delay goes 0.06, 0.02, -0.02, and the fourth
        // frame is the first to advance, with currTime at 0.04.
        if (delay > 0)
        {
            // The frame in which the delay runs out does not advance; the remainder is dropped.
            delay -= dt;
            return;
        }

        currTime += dt;
        timeLeft = currTime >= tweenTime;
        if (!isCanceled) Advance();

        var runId = id;
        if (timeLeft)
        {
            completeCallback?.Invoke();
            // A cancelled record is already free while its callback runs; if the callback reused it for a new
            // tween, that tween is not ours to end.
            if (id != runId) return;
            // The flag is read after the completion ran, so a Cancel made inside that callback
            // ends the loop here.
            if (isCycled) Restart();
            else isFree = true;
        }
        else if (isCanceled && onComplete)
        {
            completeCallback?.Invoke();
        }
    }

    private void Advance()
    {
        // The last step takes the exact end value instead of easing past the duration. A tween of
        // zero time therefore lands on its end in its first advance, without calling EaseFunc with
        // a zero duration.
        var running = currTime < tweenTime;
        if (stt == TweenKind.FloatTween)
        {
            currValue = running ? startValue + EaseFunc(currTime, dValue, tweenTime) : endValue;
            UpdateCallback?.Invoke(currValue);
            return;
        }

        currPosition = running
            ? startPosition + new Vector3(
                EaseFunc(currTime, dPosition.X, tweenTime),
                EaseFunc(currTime, dPosition.Y, tweenTime),
                EaseFunc(currTime, dPosition.Z, tweenTime))
            : endPosition;
        // The target can be destroyed while the tween runs; the move is then skipped, but the
        // update callback still gets the position.
        if (stt == TweenKind.Vector3TweenMove && targetObject.IsAlive()) targetObject.Transform.Position = currPosition;
        UpdateCallbackV3?.Invoke(currPosition);
    }

    private void ApplyCancelCondition()
    {
        switch (cancelCondition)
        {
            case CancelCondition.SetStartValue:
                currValue = startValue;
                currPosition = startPosition;
                break;
            case CancelCondition.SetEndValue:
                currValue = endValue;
                currPosition = endPosition;
                break;
        }
    }

    /// <summary>
    /// Zeroing currTime drops any overshoot of the finished pass, and a delay is waited out only
    /// before the first pass. The differences are derived again from the stored ends.
    /// </summary>
    private void Restart()
    {
        currTime = 0;
        delay = 0;
        currPosition = startPosition;
        dPosition = endPosition - startPosition;
        dValue = endValue - startValue;
        currValue = startValue;
        isFree = false;
        isCanceled = false;
        onComplete = false;
    }
}
