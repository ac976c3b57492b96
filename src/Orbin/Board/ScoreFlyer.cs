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

    // A label comes with every popped or fallen bubble, so finished ones wait hidden under their canvas for the
    // next; the scene's end destroys them with the canvas (skipped here) and a new world empties the pool.
    private const int PoolKeep = 32;
    private static readonly TemplatePool<ScoreFlyer> idle = new(PoolKeep);

    static ScoreFlyer() => StaticState.Register(idle.Clear);

    public Text? scoreText;
    public RectTransform? rTransform;

    private Template? source;
    private Color? restColour;
    private Action? finish;

    /// <summary>A label from <paramref name="template"/>: a finished one again when one waits, else a new one; null (logged) when the template has no label.</summary>
    public static ScoreFlyer? Take(Template template)
    {
        var flyer = idle.Take(template);
        if (flyer == null)
        {
            Log.Error($"Score label template '{template.Name}' carries no ScoreFlyer.");
            return null;
        }
        flyer.source = template;
        return flyer;
    }

    public void StartFly(string score, Vector3 wPos)
    {
        if (scoreText.IsAlive())
        {
            scoreText.Value = score;
            // A label used before ended faded out: it starts again in its own colour.
            restColour ??= scoreText.Color;
            scoreText.Color = restColour.Value;
        }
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
        riseFrom = p;
        riseBy = rise;
        riseRect = rect;
        colour = scoreText.IsAlive() ? scoreText.Color : Color.White;
        SimpleTween.Value(GameObject, 0f, 1f, time)
            .SetEase(EaseAnim.EaseOutCubic)
            .SetDelay(delay)
            .SetOnUpdate(rising ??= Rise)
            .AddCompleteCallback(finish ??= Finish);
    }

    // The rise's state: a label rises once at a time, so it is kept on the label with the step that reads it.
    private Vector2 riseFrom;
    private float riseBy;
    private RectTransform? riseRect;
    private Color colour;
    private Action<float>? rising;

    private void Rise(float t)
    {
        if (riseRect.IsAlive()) riseRect.AnchoredPosition = riseFrom + new Vector2(0f, riseBy * t);
        if (scoreText.IsAlive()) scoreText.Color = colour with { A = colour.A * Math.Clamp((1f - t) / (1f - FadeFrom), 0f, 1f) };
    }

    private void Finish()
    {
        if (source == null)
        {
            Destroy(GameObject);
            return;
        }
        idle.Return(this, source);
    }

    protected override void OnDestroy() => SimpleTween.Cancel(GameObject, false);
}
