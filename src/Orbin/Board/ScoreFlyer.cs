using System.Numerics;
using Orbin.Animation;
using Orbin.Engine;

namespace Orbin.Board;

/// <summary>A score label that rises from where a bubble was collected and goes.</summary>
public class ScoreFlyer : Component
{
    public const string CanvasName = "CanvasMain";

    public Text? scoreText;
    public RectTransform? rTransform;

    public void StartFly(string score, Vector3 wPos)
    {
        if (scoreText.IsAlive()) scoreText.Value = score;
        var canvas = GameObject.Find(CanvasName)?.GetComponent<Canvas>();
        var cam = Camera.Main;
        if (canvas == null || cam == null)
        {
            Log.Error($"Score label: no \"{CanvasName}\" canvas or no main camera in the scene; label dropped.");
            Destroy(GameObject);
            return;
        }
        Transform.SetParent(canvas.Transform, false);
        var rect = rTransform.IsAlive() ? rTransform : GameObject.RectTransform;

        var v = cam.WorldToViewportPoint(wPos);
        var size = canvas.Size;
        var p = new Vector2(v.X * size.X - size.X / 2f, v.Y * size.Y - size.Y / 2f);
        if (rect != null) rect.AnchoredPosition = p;

        int rise = CosmeticRandom.Range(300, 500);
        float time = CosmeticRandom.Range(1.2f, 2.2f);
        float delay = CosmeticRandom.Range(0f, 0.1f);
        SimpleTween.Value(GameObject, 0f, rise, time)
            .SetEase(EaseAnim.EaseOutCubic)
            .SetDelay(delay)
            .SetOnUpdate(val =>
            {
                if (rect.IsAlive()) rect.AnchoredPosition = p + new Vector2(0f, val);
            })
            .AddCompleteCallback(() => Destroy(GameObject));
    }

    protected override void OnDestroy() => SimpleTween.Cancel(GameObject, false);
}
