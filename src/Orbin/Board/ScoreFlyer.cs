using System.Numerics;
using Orbin.Animation;
using Orbin.Engine;

namespace Orbin.Board;

/// <summary>A score label that rises from where a bubble was collected, fades and goes.</summary>
public class ScoreFlyer : Component
{
    public const string CanvasName = "CanvasMain";

    /// <summary>Canvas units under the top edge that a label never rises into: the level header, its clock and score.</summary>
    public const float TopClearance = 300f;

    // The label is fully gone by the end of its rise; it starts fading halfway.
    private const float FadeFrom = 0.5f;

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

        int drawn = CosmeticRandom.Range(300, 500);
        float time = CosmeticRandom.Range(1.2f, 2.2f);
        float delay = CosmeticRandom.Range(0f, 0.1f);
        // A label born under the header rises less, and one born higher still does not climb over it.
        float rise = Math.Max(0f, Math.Min(drawn, size.Y / 2f - TopClearance - p.Y));
        var label = scoreText;
        var colour = label.IsAlive() ? label.Color : Color.White;
        SimpleTween.Value(GameObject, 0f, 1f, time)
            .SetEase(EaseAnim.EaseOutCubic)
            .SetDelay(delay)
            .SetOnUpdate(t =>
            {
                if (rect.IsAlive()) rect.AnchoredPosition = p + new Vector2(0f, rise * t);
                if (label.IsAlive()) label.Color = colour with { A = colour.A * Math.Clamp((1f - t) / (1f - FadeFrom), 0f, 1f) };
            })
            .AddCompleteCallback(() => Destroy(GameObject));
    }

    protected override void OnDestroy() => SimpleTween.Cancel(GameObject, false);
}
