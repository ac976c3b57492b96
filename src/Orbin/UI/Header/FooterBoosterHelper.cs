using System.Globalization;
using Orbin.Animation;
using Orbin.Boosters;
using Orbin.Engine;

namespace Orbin.UI.Header;

/// <summary>One booster button of the footer: the booster's picture and count, pulsing red while the booster is armed.</summary>
public sealed class FooterBoosterHelper : Component
{
    public const float PulseTime = 0.5f;

    public Button? boosterButton;
    public Text? boosterCounter;
    public Image? boosterImage;
    public Booster? booster;
    public Action? goToShop;

    private Booster? subscribed;

    protected override void Start()
    {
        RefreshFooterGui();
        if (booster == null) return;
        subscribed = booster;
        subscribed.ChangeCountEvent += RefreshFooterGui;
    }

    protected override void OnDestroy()
    {
        SimpleTween.Cancel(GameObject, true);
        if (subscribed == null) return;
        subscribed.ChangeCountEvent -= RefreshFooterGui;
        subscribed = null;
    }

    public void RefreshFooterGui()
    {
        if (booster == null || !this.IsAlive()) return;
        if (boosterCounter.IsAlive()) boosterCounter.Value = booster.Count.ToString(CultureInfo.InvariantCulture);
        GameObject.SetActive(booster.Use);
    }

    /// <summary>A press of the button; the booster decides what it does (see <see cref="Booster.BindFooterClick"/>).</summary>
    public void BoosterButton_Click() => booster?.OnFooterClickEvent();

    /// <summary>Starts the red pulse when the booster is now armed; otherwise leaves the picture white.</summary>
    public void ShowActive()
    {
        SimpleTween.Cancel(GameObject, true);
        if (boosterImage.IsAlive()) boosterImage.Color = Color.White;
        if (booster == null || !booster.IsActive) return;
        var image = boosterImage;
        var b = booster;
        int pulse = 0;
        pulse = SimpleTween.Value(GameObject, 1f, 0.5f, PulseTime).SetCycled().SetOnUpdate((float v) =>
        {
            if (!image.IsAlive()) return;
            if (b.IsActive)
            {
                image.Color = new Color(1f, v, v, 1f);
                return;
            }
            image.Color = Color.White;
            // By id: the tween's record is pooled and may serve another tween later.
            SimpleTween.Cancel(pulse, false);
        }).ID;
    }
}
