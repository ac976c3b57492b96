using System.Globalization;
using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Boosters;

/// <summary>
/// One booster kind in the player's stock: how many units are owned (kept in the store when asked to), whether it
/// is the armed one, and what a press of its footer button does. The shooter listens to activation, the footer to
/// the count.
/// </summary>
public class Booster
{
    private static Booster? activeBooster;

    static Booster() => StaticState.Register(() =>
    {
        activeBooster = null;
        StandInReady = () => true;
    });

    public readonly BoosterObjectData bData;
    public readonly string saveKey;
    public readonly bool saveData;

    public Booster(BoosterObjectData bData, bool saveData = false, string? savePrefix = null)
    {
        this.bData = bData;
        this.saveData = saveData;
        saveKey = (savePrefix ?? "") + "booster" + bData.ID.ToString(CultureInfo.InvariantCulture);
        if (saveData)
        {
            if (!Prefs.HasKey(saveKey) || Prefs.GetInt(saveKey) < 0) Prefs.SetInt(saveKey, 0);
            Count = Prefs.GetInt(saveKey);
        }
        Use = true;
    }

    /// <summary>The armed booster, or none; at most one in the process.</summary>
    public static Booster? ActiveBooster => activeBooster;

    /// <summary>A press of the booster's footer button; <see cref="BindFooterClick"/> sets what it does.</summary>
    public event Action? FooterClickEvent;

    public event Action? ChangeCountEvent;

    public event Action<Booster>? ActivateEvent;

    public event Action<Booster>? DeActivateEvent;

    /// <summary>Read by the footer: its button shows only while this is set.</summary>
    public bool Use { get; }

    public int Count { get; private set; }

    public bool IsActive => activeBooster == this;

    public void IncCount() => SetCount(Count + 1L);

    public void AddCount(int count) => SetCount((long)Count + count);

    public void DecCount() => SetCount(Count - 1L);

    private void SetCount(long value)
    {
        Count = (int)Math.Clamp(value, 0, int.MaxValue);
        if (saveData) Save();
        OnChangeCountEvent();
    }

    public void Save() => Prefs.SetInt(saveKey, Count);

    /// <summary>Arms this booster; one armed before is replaced without its deactivation, which the shooter expects.</summary>
    public void ActivateBooster()
    {
        activeBooster = this;
        OnActivateEvent();
    }

    public void DeActivateBooster()
    {
        activeBooster = null;
        OnDeActivateEvent();
    }

    /// <summary>
    /// Makes a footer press first open the shop (only while none is left, and only when an action is given), then
    /// arm or disarm. Earlier handlers of the press are dropped, so a rebuilt button does not act twice.
    /// </summary>
    public void BindFooterClick(Action? gotoShopHandler)
    {
        FooterClickEvent = null;
        if (gotoShopHandler != null)
            FooterClickEvent += () =>
            {
                if (Count == 0) gotoShopHandler();
            };
        FooterClickEvent += FooterClickEventHandler;
    }

    /// <summary>A footer press: disarms this one, arms it when there is stock, or, when empty, disarms whichever is armed.</summary>
    public void FooterClickEventHandler()
    {
        if (IsActive) DeActivateBooster();
        else if (Count >= 1)
        {
            if (HasBubbleToStandIn) ActivateBooster();
        }
        else if (activeBooster != null) activeBooster.DeActivateBooster();
    }

    /// <summary>
    /// A booster bubble takes the place of the bubble in the shooting slot. While that slot is still being filled
    /// the arriving bubble would push the booster bubble aside, and the next shot would use up a booster that never flew.
    /// </summary>
    private static bool HasBubbleToStandIn => StandInReady();

    /// <summary>Set by the shooter while it runs: whether its shooting slot holds a bubble.</summary>
    public static Func<bool> StandInReady { get; set; } = () => true;

    /// <summary>
    /// A shot uses up the armed booster. Its bubble has already flown and removes itself when it lands, so no
    /// deactivation is raised.
    /// </summary>
    public static void ShootEventHandler()
    {
        var used = activeBooster;
        if (used == null) return;
        used.DecCount();
        activeBooster = null;
    }

    /// <summary>Forgets a booster left armed in an earlier level; the first shot of the new one would use up a unit nobody fired.</summary>
    internal static void ForgetActive() => activeBooster = null;

    public void OnFooterClickEvent() => FooterClickEvent?.Invoke();

    public void OnChangeCountEvent() => ChangeCountEvent?.Invoke();

    public void OnActivateEvent()
    {
        ActivateEvent?.Invoke(this);
    }

    public void OnDeActivateEvent()
    {
        DeActivateEvent?.Invoke(this);
    }

    public Sprite? GetImage() => bData.ObjectImage;

    public Sprite? GetGUIImage() => bData.GuiImage;

    public Sprite? GetGUIHoverImage() => bData.GuiImageHover;

    public override string ToString() => bData.Name + " : " + Count + " items";
}
