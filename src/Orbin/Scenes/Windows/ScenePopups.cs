using Orbin.Engine;
using Orbin.Platform;
using Orbin.UI;
using Orbin.UI.Shop;

namespace Orbin.Scenes.Windows;

/// <summary>
/// What each scene carries for its windows: the popup canvas above everything with the popup manager, and the
/// two purchasers with the shop's offers.
/// </summary>
public static class ScenePopups
{
    public const string CanvasName = "PopupCanvas";
    public const string ShopName = "Shop";

    /// <summary>Drawn above the scene's own canvases.</summary>
    public const int CanvasOrder = 100;

    /// <summary>
    /// Builds the popup canvas and the purchasers into the scene. <paramref name="videoAds"/> shows the rewarded
    /// videos; <paramref name="findBooster"/> is the booster stock (see <see cref="InGamePurchaser.findBooster"/>).
    /// </summary>
    public static GuiController Build(IVideoAds? videoAds = null, Func<int, Action<int>?>? findBooster = null, ShopCatalogue? shop = null)
    {
        if (!Templates.Contains(WindowTemplates.MessageBox)) WindowTemplates.Register();
        var products = shop ?? ShopCatalogue.Load();
        var root = new Template(CanvasName, () => BuildCanvas(videoAds, findBooster, products)).Instantiate();
        return GuiController.Instance ?? root.GetComponent<GuiController>()!;
    }

    private static GameObject BuildCanvas(IVideoAds? videoAds, Func<int, Action<int>?>? findBooster, ShopCatalogue shop)
    {
        var root = GameObject.CreateUI(CanvasName);
        root.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        var gui = root.AddComponent<GuiController>();
        gui.popup = root.Transform;
        gui.messageBox = Templates.Get(WindowTemplates.MessageBox);
        gui.aboutBox = Templates.Get(WindowTemplates.AboutBox);
        gui.timeLeftMessage = Templates.Get(WindowTemplates.TimeLeftMessage);
        gui.settingsWindow = Templates.Get(WindowTemplates.SettingsWindow);
        gui.coinsShop = Templates.Get(WindowTemplates.CoinsShop);
        gui.lifeShop = Templates.Get(WindowTemplates.LifeShop);
        gui.boosterMulticolorShop = Templates.Get(WindowTemplates.BoosterMulticolorShop);
        gui.boosterFireBallShop = Templates.Get(WindowTemplates.BoosterFireBallShop);
        gui.boosterEyeShop = Templates.Get(WindowTemplates.BoosterEyeBallShop);
        gui.missionWindow = Templates.Get(WindowTemplates.MissionWindow);
        gui.victoryWindow = Templates.Get(WindowTemplates.VictoryWindow);
        gui.lossWindow = Templates.Get(WindowTemplates.LossWindow);

        var purchasers = new GameObject(ShopName);
        purchasers.Transform.SetParent(root.Transform, false);
        var inGame = purchasers.AddComponent<InGamePurchaser>();
        inGame.gameProducts = shop.BoosterProducts;
        inGame.findBooster = findBooster;
        var video = purchasers.AddComponent<VideoPurchaser>();
        video.gameProducts = shop.VideoProducts;
        video.videoAds = videoAds;
        return root;
    }
}
