/*
 * Ties each popup's name to the method that builds it. Register hands the pairs to Templates, and
 * code that opens a window looks it up there by the same constant, as the settings window does for
 * the options. It has to run before the first such lookup.
 */
using Orbin.Engine;
using Orbin.UI.Shop;

namespace Orbin.Scenes.Windows;

/// <summary>
/// The window templates by name. The level windows (mission, victory, loss) are registered under the names
/// here by their own builders; the popup manager finds every window by these names.
/// </summary>
public static class WindowTemplates
{
    /// <summary>
    /// These strings are the lookup keys, and several builders also use them to name the root
    /// object, so use the constant rather than a literal.
    /// </summary>
    public const string MessageBox = "MessageBox";
    public const string AboutBox = "AboutBox";
    public const string TimeLeftMessage = "TimeLeftMessage";
    public const string SettingsWindow = "SettingsWindow";
    public const string OptionsWindow = "OptionsWindow";
    public const string ControlsWindow = "ControlsWindow";
    public const string CoinsShop = "CoinsShop";
    public const string LifeShop = "LifeShop";
    public const string BoosterMulticolorShop = "BoosterMulticolorShop";
    public const string BoosterFireBallShop = "BoosterFireBallShop";
    public const string BoosterEyeBallShop = "BoosterEyeBallShop";
    /// <summary>
    /// A card for the shops' lists rather than a window, though it is registered the same way.
    /// </summary>
    public const string ShopCard = "ShopCard";
    public const string MissionWindow = "MissionWindow";
    public const string VictoryWindow = "VictoryWindow";
    public const string LossWindow = "LossWindow";

    /// <summary>Registers (or re-registers) every window template and the offer card.</summary>
    public static void Register()
    {
        Templates.Register(MessageBox, MessageWindows.BuildMessageBox);
        Templates.Register(AboutBox, MessageWindows.BuildAboutBox);
        Templates.Register(TimeLeftMessage, MessageWindows.BuildTimeLeft);
        // The Windows prefix is needed because inside this class the plain name means the string
        // constant, not the builder class.
        Templates.Register(SettingsWindow, Windows.SettingsWindow.Build);
        Templates.Register(OptionsWindow, Windows.OptionsWindow.Build);
        Templates.Register(ControlsWindow, Windows.ControlsWindow.Build);
        // A lambda because the shared builder takes arguments. The name appears twice, as the key
        // and as the root's name, and both should stay the same.
        Templates.Register(CoinsShop, () => ShopWindows.BuildShop(CoinsShop, "shop.coins", RealShopType.Coins));
        Templates.Register(LifeShop, () => ShopWindows.BuildShop(LifeShop, "shop.lives", RealShopType.Life));
        Templates.Register(BoosterMulticolorShop, () => ShopWindows.BuildBoosterShop(BoosterMulticolorShop, "shop.multicolor", InGameShopType.BoosterMulticolor));
        Templates.Register(BoosterFireBallShop, () => ShopWindows.BuildBoosterShop(BoosterFireBallShop, "shop.fireball", InGameShopType.BoosterFireBall));
        Templates.Register(BoosterEyeBallShop, () => ShopWindows.BuildBoosterShop(BoosterEyeBallShop, "shop.eye", InGameShopType.BoosterEyeBall));
        Templates.Register(ShopCard, ShopWindows.BuildCard);
        // Adds the mission, victory and loss windows.
        LevelWindows.Register();
    }
}
