using System.Numerics;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Shared;

namespace Orbin.UI.Header;

/// <summary>
/// Cheers a big fall: "Great!" or, for a bigger one, "Amazing!" swells in the middle of the screen and fades,
/// and the view gives a small shake (none with reduced motion).
/// </summary>
public sealed class FallCheer : Component
{
    public const string GreatTextKey = "cheer.great";
    public const string AmazingTextKey = "cheer.amazing";

    /// <summary>A fall of this many or more is amazing rather than great.</summary>
    public const int AmazingCount = 14;

    public const float ShowTime = 0.9f;
    public const float ShakeTime = 0.3f;
    private const float ShakeAmplitude = 0.12f;

    public Text? word;

    private float shownFor = float.PositiveInfinity;
    private float shakeFor = float.PositiveInfinity;
    private Transform? shaken;
    private Vector3 rest;

    /// <summary>Whether the view is shaking now.</summary>
    public bool Shaking => shakeFor < ShakeTime;

    protected override void Start()
    {
        GameBoard.BigFall += Cheer;
        if (word.IsAlive()) word.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        GameBoard.BigFall -= Cheer;
        StopShake();
    }

    public void Cheer(int count)
    {
        if (word.IsAlive())
        {
            word.Value = Texts.Get(count >= AmazingCount ? AmazingTextKey : GreatTextKey);
            word.GameObject.SetActive(true);
        }
        shownFor = 0;
        if (PlayerSettings.ReducedMotion || Camera.Main is not { } cam) return;
        if (!Shaking)
        {
            shaken = cam.Transform;
            rest = shaken.Position;
        }
        shakeFor = 0;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (shownFor < ShowTime && word.IsAlive())
        {
            shownFor += dt;
            float t = Math.Clamp(shownFor / ShowTime, 0f, 1f);
            // Swells quickly to a little over its size, then settles and fades over the last third.
            float scale = t < 0.2f ? 0.6f + 2.5f * t : 1.1f - 0.1f * Math.Min(1f, (t - 0.2f) * 4f);
            word.Transform.LocalScale = new Vector3(scale, scale, 1);
            word.Color = word.Color with { A = Math.Clamp(3f * (1f - t), 0f, 1f) };
            if (t >= 1f) word.GameObject.SetActive(false);
        }
        if (!Shaking || shaken == null) return;
        shakeFor += dt;
        if (!Shaking)
        {
            StopShake();
            return;
        }
        float fade = 1f - shakeFor / ShakeTime;
        float w = 2 * MathF.PI * 18f * shakeFor;
        shaken.Position = rest + new Vector3(MathF.Sin(w), MathF.Cos(1.3f * w), 0) * (ShakeAmplitude * fade);
    }

    private void StopShake()
    {
        if (shaken != null && shaken.GameObject.IsAlive()) shaken.Position = rest;
        shaken = null;
        shakeFor = float.PositiveInfinity;
    }
}
