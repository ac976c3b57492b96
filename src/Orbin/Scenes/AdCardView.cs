using System.Numerics;
using Orbin.Engine;
using Orbin.Scenes.Windows;
using Orbin.UI;

namespace Orbin.Scenes;

/// <summary>
/// A house advertisement on screen: a card over a shade that catches every touch, an optional progress bar
/// for a video, and a close (or skip) button that appears after a while. Like a platform ad it holds the game
/// still while it shows (time scale 0, restored afterwards), so its own clock is unscaled time.
/// </summary>
public sealed class AdCardView : Component
{
    public const int CanvasOrder = 30000;
    public const string ObjectName = "AdCard";

    public static readonly Vector2 CardSize = new(900, 1400);

    /// <summary>Seconds a video runs; 0 for a still card that waits to be closed.</summary>
    public float playTime;
    public float closableAfter;
    public Button? closeButton;
    public SimpleSlider? progress;
    public float elapsed;

    private Action<bool>? ended;
    private float resumeTimeScale = 1f;
    private bool over;

    static AdCardView() => StaticState.Register(() => Current = null);

    /// <summary>The card on screen now, if any.</summary>
    public static AdCardView? Current { get; private set; }

    public static bool IsShowing => Current.IsAlive();

    /// <summary>
    /// Shows <paramref name="card"/>; <paramref name="ended"/> gets true when a video ran to its end and false when
    /// the player closed or skipped it. A card already on screen wins: the new one is not shown and returns none.
    /// </summary>
    public static AdCardView? Open(Sprite? card, float closableAfter, float playTime, Action<bool> ended)
    {
        if (IsShowing) return null;
        var root = UiKit.Canvas(ObjectName, CanvasOrder);
        DontDestroyOnLoad(root);
        UiKit.Shade(root.Transform, "Shade", new Color(0.02f, 0.05f, 0.1f, 0.92f));
        UiKit.Panel(root.Transform, "Card", card, Vector2.Zero, CardSize).PreserveAspect = true;
        var view = root.AddComponent<AdCardView>();
        view.playTime = playTime;
        view.closableAfter = closableAfter;
        view.ended = ended;
        var top = new Vector2(CardSize.X / 2 - 70, CardSize.Y / 2 - 70);
        view.closeButton = playTime > 0
            ? UiKit.Button(root.Transform, "Skip", "ui_button", "ad.skip", new Vector2(CardSize.X / 2 - 140, CardSize.Y / 2 + 80), new Vector2(240, 120), null)
            : UiKit.IconButton(root.Transform, "Close", "ui_close", top, new Vector2(120, 120), null);
        view.closeButton.OnClick.AddListener(view.Close_Click);
        view.closeButton.GameObject.SetActive(false);
        if (playTime > 0) view.progress = UiKit.Bar(root.Transform, new Vector2(0, -CardSize.Y / 2 - 60), new Vector2(CardSize.X - 80, 48));
        view.resumeTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        Current = view;
        return view;
    }

    public void Close_Click() => End(false);

    protected override void Update()
    {
        if (over) return;
        elapsed += Time.UnscaledDeltaTime;
        if (closeButton.IsAlive() && !closeButton.GameObject.ActiveSelf && elapsed >= closableAfter)
            closeButton.GameObject.SetActive(true);
        if (playTime <= 0) return;
        if (progress.IsAlive()) progress.Value = elapsed / playTime;
        if (elapsed >= playTime) End(true);
    }

    protected override void OnDestroy()
    {
        // Torn down from outside: the game must not stay frozen.
        if (!over) Time.TimeScale = resumeTimeScale;
        if (Current == this) Current = null;
    }

    private void End(bool finished)
    {
        if (over) return;
        over = true;
        Time.TimeScale = resumeTimeScale;
        if (Current == this) Current = null;
        Destroy(GameObject);
        ended?.Invoke(finished);
    }
}
