using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.UI.Shop;

/// <summary>One offer's card in a shop window; pressing its buy button runs the offer's own click actions.</summary>
public sealed class ShopThingHelper : Component
{
    public Image? thingImage;
    public Image? thingLabelImage;
    public Text? thingTextCount;
    public Text? thingTextCountOld;

    /// <summary>The line through the former amount, so it reads as struck out rather than as a second reward.</summary>
    public Image? thingCountOldStrike;
    public Text? thingTextPrice;

    /// <summary>The coin beside a price paid in coins; a video offer's "Watch" has none.</summary>
    public Image? thingPriceCoin;
    public Button? thingBuyButton;

    /// <summary>The price's coin: its side, and the space between it and the figure.</summary>
    public const float CoinSize = 60f, CoinGap = 8f;

    /// <summary>Makes a card from <paramref name="template"/> under <paramref name="parent"/> showing <paramref name="shopThingData"/>.</summary>
    public static ShopThingHelper? CreateShopThingsHelper(Template? template, RectTransform parent, ShopThingData shopThingData)
    {
        if (template == null) return null;
        var card = Instantiate(template, parent);
        // Scale one, not the parent's world scale: a parent caught mid scale-in would leave the card at zero for good.
        card.Transform.LocalScale = System.Numerics.Vector3.One;
        var helper = card.GetComponent<ShopThingHelper>();
        if (helper == null)
        {
            Log.Error($"Card template '{template.Name}' has no card component.");
            DestroyImmediate(card);
            return null;
        }
        helper.SetData(shopThingData);
        return helper;
    }

    public void SetData(ShopThingData shopThing)
    {
        if (thingImage.IsAlive())
        {
            thingImage.Sprite = shopThing.ThingImage;
            thingImage.SetNativeSize();
        }
        if (thingTextCount.IsAlive()) thingTextCount.Value = Texts.Authored(shopThing.thingCountText);
        if (thingTextCountOld.IsAlive()) thingTextCountOld.Value = Texts.Authored(shopThing.thingCountOldText);
        if (thingCountOldStrike.IsAlive())
        {
            var old = shopThing.thingCountOldText;
            thingCountOldStrike.GameObject.SetActive(old.Length > 0);
            if (old.Length > 0 && thingTextCountOld.IsAlive())
            {
                var line = thingCountOldStrike.RectTransform!;
                line.SizeDelta = new System.Numerics.Vector2(thingTextCountOld.PreferredWidth + 16, line.SizeDelta.Y);
            }
        }
        if (thingTextPrice.IsAlive()) thingTextPrice.Value = Texts.Authored(shopThing.thingPriceText);
        if (thingPriceCoin.IsAlive())
        {
            bool coins = shopThing is ShopThingDataInGame;
            thingPriceCoin.GameObject.SetActive(coins);
            // The coin and the figure sit side by side, centred together on the button.
            if (thingTextPrice.IsAlive())
            {
                float half = (CoinSize + CoinGap) / 2;
                thingTextPrice.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(coins ? half : 0, 0);
                float coinX = half - thingTextPrice.PreferredWidth / 2 - CoinGap - CoinSize / 2;
                thingPriceCoin.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(coinX, 0);
            }
        }
        if (thingLabelImage.IsAlive())
        {
            var label = shopThing.ThingLabelImage;
            thingLabelImage.GameObject.SetActive(label != null);
            if (label != null)
            {
                thingLabelImage.Sprite = label;
                thingLabelImage.SetNativeSize();
            }
        }
        if (thingBuyButton.IsAlive())
        {
            thingBuyButton.OnClick.RemoveAllListeners();
            var click = shopThing.clickEvent;
            thingBuyButton.OnClick.AddListener(click.Invoke);
        }
    }
}
