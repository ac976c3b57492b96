/*
 * Keeps the map header's labels in step with the player's profile and the life timers. Coins and
 * lives are redrawn by events hooked in Start and released in OnDestroy, while the timer label is
 * polled in LateUpdate. The rest fields remember the time last drawn, so a countdown is rewritten
 * only when a timer differs from them. Button clicks and the quit question are passed on to
 * GuiController.
 */
using System.Globalization;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.UI;

namespace Orbin.Map;

/// <summary>
/// The map's header: coins, lives and the refill countdown, or the infinite-life countdown with its icon.
/// The newest one wins: an older header is removed when another wakes.
/// </summary>
public sealed class MapGuiController : Component
{
    static MapGuiController() => StaticState.Register(() => Instance = null);

    public static MapGuiController? Instance { get; private set; }

    public const string RepairedCaptionKey = "map.repaired.caption";
    public const string RepairedTextKey = "map.repaired.text";

    public Text? coinsText;
    public Text? livesText;
    public GameObject? infiniteIcon;
    public Text? timerText;

    /// <summary>The refill timer's text while the lives are full.</summary>
    public const string FullTextKey = "map.full";

    /// <summary>
    /// The time last written to the label, not a running clock. A restMinutes of -1 marks that the
    /// full text took the countdown's place.
    /// </summary>
    public float restHours;
    public float restMinutes;
    public float restSeconds;

    /// <summary>
    /// The player whose events were hooked, kept so OnDestroy detaches from that same object even
    /// if BubblesPlayer.Instance has changed.
    /// </summary>
    private BubblesPlayer? subscribed;

    public const string QuitCaptionKey = "map.quit.caption";
    public const string QuitTextKey = "map.quit.text";

    /// <summary>The map's back: a question with Yes and No, so a stray key never closes the game.</summary>
    public static void AskToQuit()
    {
        Log.Info("Asking whether to quit");
        var gui = GuiController.Instance;
        // With no live GuiController nobody can be asked, so the game quits at once.
        if (gui.IsAlive()) gui.ShowMessageWithYesNoButton(Texts.Get(QuitCaptionKey), Texts.Get(QuitTextKey), Application.Quit, () => Log.Info("Staying in the game"));
        else Application.Quit();
    }

    protected override void Awake()
    {
        Instance = SoleInstance.TakeOver(Instance, this);
    }

    protected override void Start()
    {
        LifeTimers.InitStart();
        Log.Info("Map gui controller started");
        subscribed = BubblesPlayer.Instance;
        subscribed.ChangeCoinsEvent += RefreshCoins;
        subscribed.ChangeLifeEvent += RefreshLives;
        // Draws the starting values, since RefreshTimerText skips a countdown equal to them: a
        // refill at 0:00 would otherwise never be written.
        SetTimerText(Two(restMinutes) + ":" + Two(restSeconds));
        Refresh();
        TellOfRepairs();
    }

    /// <summary>Once a run: the player hears that the save was mended rather than finding odd counts.</summary>
    private static void TellOfRepairs()
    {
        var store = Prefs.Store;
        if (store.Repairs.Count == 0 || store.RepairsShown || GuiController.Instance == null) return;
        // Marked as shown only when a message really came up; otherwise the next header's Start
        // tries again.
        store.RepairsShown = GuiController.Instance.ShowMessageWithCloseButton(Texts.Get(RepairedCaptionKey), Texts.Get(RepairedTextKey), () => { }) != null;
    }

    protected override void OnDestroy()
    {
        if (subscribed != null)
        {
            subscribed.ChangeCoinsEvent -= RefreshCoins;
            subscribed.ChangeLifeEvent -= RefreshLives;
            subscribed = null;
        }
        // A newer header may already hold Instance, and its reference must survive this one's
        // removal.
        if (Instance == this) Instance = null;
    }

    // After the timers' own update, so the label shows this frame's count.
    protected override void LateUpdate() => RefreshTimerText();

    public void Refresh()
    {
        RefreshLives();
        RefreshCoins();
        RefreshTimerText();
    }

    public void RefreshLives()
    {
        if (livesText.IsAlive()) livesText.Value = BubblesPlayer.Instance.Life.ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshCoins()
    {
        if (coinsText.IsAlive()) coinsText.Value = Texts.Number(BubblesPlayer.Instance.Coins);
    }

    /// <summary>
    /// Tries three displays in order: running infinite life, full lives, then the refill countdown.
    /// With neither timer alive the header stays as it was.
    /// </summary>
    public void RefreshTimerText()
    {
        var infinite = InfiniteLifeTimer.Instance;
        if (infinite.IsAlive() && infinite.IsWork)
        {
            if (infinite.RestHours != restHours || infinite.RestMinutes != restMinutes || infinite.RestSeconds != restSeconds)
            {
                restHours = infinite.RestHours;
                restMinutes = infinite.RestMinutes;
                restSeconds = infinite.RestSeconds;
                SetTimerText(Two(restHours) + ":" + Two(restMinutes) + ":" + Two(restSeconds));
            }
            // Called even when the time is unchanged, because the icon may still be in the other
            // mode.
            ShowInfinite(true);
            return;
        }
        var refill = LifeIncTimer.Instance;
        if (!refill.IsAlive()) return;
        var player = BubblesPlayer.Instance;
        // Both conditions are needed: a running timer or a missing life leads to the countdown
        // below. The -1 forces a redraw when counting resumes.
        if (!refill.IsWork && player.Life >= player.maxLifeCount)
        {
            // Nothing to count down to.
            restMinutes = -1;
            // Comparing with the current text avoids a write every frame.
            if (timerText.IsAlive() && timerText.Value != Texts.Get(FullTextKey)) SetTimerText(Texts.Get(FullTextKey));
            ShowInfinite(false);
            return;
        }
        // Hours play no part here: 4 minutes 7 seconds reads 04:07.
        if (refill.RestMinutes != restMinutes || refill.RestSeconds != restSeconds)
        {
            restMinutes = refill.RestMinutes;
            restSeconds = refill.RestSeconds;
            SetTimerText(Two(restMinutes) + ":" + Two(restSeconds));
        }
        ShowInfinite(false);
    }

    public void Settings_Click() => Gui?.ShowSettings();

    public void CoinShop_Click() => Gui?.ShowCoinsShop();

    public void LifeShop_Click() => Gui?.ShowLifeShop();

    /// <summary>
    /// Turns a controller that is no longer alive into null, because ?. alone tests only the
    /// reference.
    /// </summary>
    private static GuiController? Gui => GuiController.Instance.IsAlive() ? GuiController.Instance : null;

    /// <summary>Lets every button of the header be pressed or not.</summary>
    public void SetControlActivity(bool activity)
    {
        foreach (var b in GetComponentsInChildren<Button>(includeInactive: true)) b.Interactable = activity;
    }

    private void ShowInfinite(bool on)
    {
        // The lives number and the icon exclude each other, so the number is wrong when its active
        // state equals on.
        if (livesText.IsAlive() && livesText.GameObject.ActiveSelf == on) livesText.GameObject.SetActive(!on);
        if (infiniteIcon.IsAlive() && infiniteIcon.ActiveSelf != on) infiniteIcon.SetActive(on);
    }

    private void SetTimerText(string text)
    {
        if (timerText.IsAlive()) timerText.Value = text;
    }

    /// <summary>
    /// Pads to two digits: 7 gives 07.
    /// </summary>
    private static string Two(float value) => value.ToString("00", Texts.Culture);
}
