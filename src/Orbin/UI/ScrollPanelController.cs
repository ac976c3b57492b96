/*
 * Animates a panel's horizontal scale between 0 and 1 with a tween, turning its controls off at
 * the start of either direction. Opening turns them on again when it ends; closing leaves them off
 * and can destroy the panel. Both cancel the object's running tweens first, so that two do not
 * write the width at once.
 */
using System.Numerics;
using Orbin.Animation;
using Orbin.Engine;

namespace Orbin.UI;

/// <summary>A panel that unfolds and folds sideways in 0.2 s; its buttons wait until it is open.</summary>
public sealed class ScrollPanelController : Component
{
    public const float FoldTime = 0.2f;

    public void OpenScrollPanel(Action? completeCallback)
    {
        Transform.LocalScale = new Vector3(0, 1, 1);
        if (GameObject.RectTransform == null) return;
        SetControlActivity(false);
        SimpleTween.Cancel(GameObject, true);
        SimpleTween.Value(GameObject, 0f, 1f, FoldTime).SetEase(EaseAnim.EaseInCubic)
            .SetOnUpdate((float v) => SetWidthScale(v))
            .AddCompleteCallback(() =>
            {
                if (this.IsAlive()) SetControlActivity(true);
                completeCallback?.Invoke();
            });
    }

    public void CloseScrollPanel(bool destroy, Action? completeCallback)
    {
        // Without a RectTransform nothing is folded or destroyed, and the callback does not run.
        if (GameObject.RectTransform == null) return;
        SetControlActivity(false);
        SimpleTween.Cancel(GameObject, true);
        SimpleTween.Value(GameObject, 1f, 0f, FoldTime).SetEase(EaseAnim.EaseInCubic)
            .SetOnUpdate((float v) => SetWidthScale(v))
            .AddCompleteCallback(() =>
            {
                // The panel goes before the callback runs, so the callback must not rely on it
                // when destroy is set.
                if (destroy && GameObject.IsAlive()) DestroyImmediate(GameObject);
                completeCallback?.Invoke();
            });
    }

    public void SetControlActivity(bool activity)
    {
        foreach (var s in GetComponentsInChildren<Selectable>(includeInactive: true)) s.Interactable = activity;
    }

    protected override void OnDestroy() => SimpleTween.Cancel(GameObject, true);

    private void SetWidthScale(float v)
    {
        if (this.IsAlive()) Transform.LocalScale = new Vector3(v, 1, 1);
    }
}
