using System.Collections;
using Orbin.Engine;

namespace Orbin.Animation;

/// <summary>
/// Turns the end of a one-shot effect into a callback: with a particle effect on the object it fires once the
/// effect has nearly played out; otherwise the effect's own animation calls <see cref="EndCallback"/>.
/// </summary>
public sealed class AnimationCallback : Component
{
    private Action? cBack;
    private IParticleTiming? ps;

    /// <summary>Share of the particles' lifetime to wait after emission ends.</summary>
    public float callbackTime = 0.1f;

    public void SetEndCallback(Action? callBack) => cBack = callBack;

    public void EndCallback() => cBack?.Invoke();

    protected override void Start()
    {
        ps = GetComponent<IParticleTiming>();
        if (ps != null) StartCoroutine(WaitForEnd(ps.Duration + ps.MaxStartLifetime * callbackTime));
    }

    private IEnumerator WaitForEnd(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        cBack?.Invoke();
    }
}
