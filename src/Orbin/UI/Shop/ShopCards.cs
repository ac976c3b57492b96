using Orbin.Engine;
using Orbin.Sound;

namespace Orbin.UI.Shop;

/// <summary>What the two kinds of shop window share: clearing template placeholders and making the cards.</summary>
internal static class ShopCards
{
    public static void ClearPlaceholders(RectTransform? thingsParent)
    {
        if (!thingsParent.IsAlive()) return;
        foreach (var card in thingsParent.GameObject.GetComponentsInChildren<ShopThingHelper>(includeInactive: true))
            if (card.IsAlive()) EngineObject.DestroyImmediate(card.GameObject);
    }

    public static List<ShopThingHelper> Create(PopUpsController window, RectTransform thingsParent, IEnumerable<ShopThingData> offers)
    {
        var cards = new List<ShopThingHelper>();
        foreach (var offer in offers)
        {
            var template = offer.ObjectTemplate;
            if (template == null) continue;
            var card = ShopThingHelper.CreateShopThingsHelper(template, thingsParent, offer);
            if (card == null) continue;
            // Cards made while the window still opens wait for the opening like the window's own buttons.
            foreach (var s in card.GameObject.GetComponentsInChildren<Selectable>(includeInactive: true))
                s.Interactable = window.showed;
            cards.Add(card);
        }
        return cards;
    }

    public static void PlayClick()
    {
        var sound = SoundMasterController.Instance;
        if (sound.IsAlive()) sound.PlayClip(0, sound.menuClick, null);
    }
}
