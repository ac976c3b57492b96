using System.Numerics;
using Orbin.Boosters;
using Orbin.Engine;
using Orbin.Level;
using Orbin.PlayerInput;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.Shooting;

namespace Orbin.UI.Header;

/// <summary>
/// The first-minutes tips, one at a time with a pointing hand and one line of text: how to aim and shoot on the
/// first level, how to swap the first time both slots are filled after that, and how to arm a booster the
/// first time one is in stock. A tip is done, and never comes again, once the player does what it shows or
/// shoots on past it.
/// </summary>
public sealed class TipsController : Component
{
    public const string AimTextKey = "tips.aim";
    public const string SwapTextKey = "tips.swap";
    public const string BoosterTextKey = "tips.booster";

    public const string AimKey = "ob_tip_aim";
    public const string SwapKey = "ob_tip_swap";
    public const string BoosterKey = "ob_tip_booster";

    // The hand sweeps across the aiming sector once in this many seconds.
    private const float SweepTime = 1.6f;

    // The hand's fingertip sits this far above its picture's centre, in canvas units.
    private static readonly Vector2 FingerTip = new(-22, 70);

    public Image? hand;
    public Text? line;

    /// <summary>Shown and hidden with the line (its shaded backing).</summary>
    public GameObject? lineBacking;

    private string? shown;
    private BubblesShooter? shooter;
    private float phase;

    static TipsController() => StaticState.Register(() => Instance = null);

    public static TipsController? Instance { get; private set; }

    /// <summary>The tip on screen: its key, or none.</summary>
    public string? Shown => shown;

    protected override void Awake()
    {
        if (SoleInstance.Claims(Instance, this)) Instance = this;
        Hide();
    }

    // The scene sets the hand and the line after this component woke.
    protected override void Start() => Hide();

    protected override void OnDestroy()
    {
        Unsubscribe();
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        Bind();
        string? due = Due();
        if (due != shown)
        {
            shown = due;
            phase = 0;
            if (due == null) Hide();
            else if (line.IsAlive()) line.Value = Texts.Get(due == AimKey ? AimTextKey : due == SwapKey ? SwapTextKey : BoosterTextKey);
        }
        if (shown == null) return;
        phase += Time.DeltaTime;
        // Out of the way while the finger is on the screen.
        bool touching = TouchManager.IsTouched;
        ShowLine(!touching);
        if (!hand.IsAlive()) return;
        var tip = HandTarget();
        hand.GameObject.SetActive(!touching && tip.HasValue);
        if (tip is { } at && hand.RectTransform is { } rect) rect.AnchoredPosition = at - FingerTip;
    }

    /// <summary>Which tip the board wants now: none while a window is open, the level is over or a shot is on.</summary>
    private string? Due()
    {
        var board = GameBoard.Instance;
        if (!board.IsAlive() || board.WController is not { } rules || rules.GameResult != GameResult.None) return null;
        if (GameBoard.gState != GameState.Shooting || BubblesShooter.LoadedBubble == null) return null;
        if (GuiController.Instance is { } gui && gui.IsAlive() && gui.PopupsList.Count > 0) return null;
        if (!Done(AimKey))
            return BubblesPlayer.CurrentLevel == 0 ? AimKey : null;
        if (!Done(SwapKey) && BubblesShooter.NextBubble != null && Booster.ActiveBooster == null) return SwapKey;
        if (!Done(BoosterKey) && StockedBooster() != null) return BoosterKey;
        return null;
    }

    /// <summary>Where the fingertip points this frame, in canvas units from the canvas centre.</summary>
    private Vector2? HandTarget()
    {
        switch (shown)
        {
            case AimKey:
                // From the shooter up and across the sector and back, as a finger aims.
                float a = MathF.PI * (0.5f + 0.25f * MathF.Sin(2 * MathF.PI * phase / SweepTime));
                if (BubblesShooter.Instance is not { } aimer) return null;
                return CanvasPoint(aimer.Transform.Position + new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 4f);
            case SwapKey:
                return BubblesShooter.NextBubble is { } next && next.IsAlive() ? CanvasPoint(next.Transform.Position) : null;
            case BoosterKey:
                return StockedBooster() is { } button && button.GameObject.RectTransform is { } r ? CanvasPointOf(r) : null;
            default:
                return null;
        }
    }

    // Asked every frame while the booster tip is due, so the search list is kept.
    private static readonly List<FooterBoosterHelper> footerButtons = new();

    private static FooterBoosterHelper? StockedBooster()
    {
        FindObjectsOfType(footerButtons);
        FooterBoosterHelper? stocked = null;
        foreach (var b in footerButtons)
            if (b.booster is { Count: > 0 } && b.GameObject.ActiveInHierarchy) { stocked = b; break; }
        footerButtons.Clear();
        return stocked;
    }

    private static bool Done(string key) => Prefs.GetInt(key, 0) == 1;

    private void MarkDone(string key)
    {
        // Every shot marks the aim tip done: once it is, storing it again is left out.
        if (Prefs.GetInt(key) != 1) Prefs.SetInt(key, 1);
        if (shown == key)
        {
            shown = null;
            Hide();
        }
    }

    // A shot ends the aim tip (it was done) and any other tip on screen (the player went on past it).
    private void Shot()
    {
        MarkDone(AimKey);
        if (shown != null) MarkDone(shown);
    }

    private void Swapped() => MarkDone(SwapKey);

    private void Bind()
    {
        var now = BubblesShooter.Instance;
        if (now == shooter) return;
        Unsubscribe();
        shooter = now;
        if (shooter == null) return;
        shooter.ShootEvent += Shot;
        shooter.SwapEvent += Swapped;
    }

    private void Unsubscribe()
    {
        if (shooter == null) return;
        shooter.ShootEvent -= Shot;
        shooter.SwapEvent -= Swapped;
        shooter = null;
    }

    protected override void LateUpdate()
    {
        if (Booster.ActiveBooster != null && !Done(BoosterKey)) MarkDone(BoosterKey);
    }

    private void Hide()
    {
        if (hand.IsAlive()) hand.GameObject.SetActive(false);
        ShowLine(false);
    }

    private void ShowLine(bool on)
    {
        var target = lineBacking.IsAlive() ? lineBacking : line.IsAlive() ? line.GameObject : null;
        if (target != null && target.ActiveSelf != on) target.SetActive(on);
    }

    private Vector2? CanvasPoint(Vector3 world)
    {
        var cam = Camera.Main;
        var canvas = GetComponentInParent<Canvas>();
        if (cam == null || canvas == null) return null;
        var v = cam.WorldToViewportPoint(world);
        var size = canvas.Size;
        return new Vector2(v.X * size.X - size.X / 2f, v.Y * size.Y - size.Y / 2f);
    }

    private Vector2? CanvasPointOf(RectTransform target)
    {
        var canvas = GetComponentInParent<Canvas>();
        if (canvas == null || Screen.Height == 0) return null;
        // Screen pixels to canvas units, from the canvas centre.
        var c = target.WorldRect.Center;
        float k = canvas.Size.Y / Screen.Height;
        return new Vector2((c.X - Screen.Width / 2f) * k, (c.Y - Screen.Height / 2f) * k);
    }
}
