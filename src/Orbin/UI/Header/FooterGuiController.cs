using System.Globalization;
using Orbin.Board;
using Orbin.Boosters;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Shared;
using Orbin.UI.Shop;

namespace Orbin.UI.Header;

/// <summary>The level's footer: one button per booster and the settings button. The newest footer of a scene is the one in charge.</summary>
public sealed class FooterGuiController : Component
{
    static FooterGuiController() => StaticState.Register(() => Instance = null);

    public Template? footerBoosterTemplate;
    public Transform? BoostersParent;
    public GameObject? FooterContent;
    public Text? MovesCountText;

    private List<Booster> boosters = new();

    public static FooterGuiController? Instance { get; private set; }

    protected override void Awake()
    {
        Instance = SoleInstance.TakeOver(Instance, this);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Called by the level when it starts, with the player's boosters in holder order.</summary>
    public void InitStart(IEnumerable<Booster>? playerBoosters)
    {
        if (GameBoard.gMode == GameMode.Edit)
        {
            GameObject.SetActive(false);
            return;
        }
        boosters = playerBoosters?.ToList() ?? new List<Booster>();
        CreateBoostersPanel();
    }

    /// <summary>(Re)builds the booster row: a button per booster, its press bound to the booster (see <see cref="Booster.BindFooterClick"/>), the armed pulse after every press.</summary>
    public void CreateBoostersPanel()
    {
        if (!BoostersParent.IsAlive()) return;
        foreach (var old in BoostersParent.GameObject.GetComponentsInChildren<FooterBoosterHelper>(includeInactive: true))
            DestroyImmediate(old.GameObject);
        foreach (var b in boosters) CreateFooterBooster(b);
    }

    public void Settings_Click()
    {
        if (GuiController.Instance.IsAlive()) GuiController.Instance.ShowSettings();
    }

    // Every shot turns the buttons off and on again, so the list is kept.
    private readonly List<Selectable> selectables = new();

    public void SetControlActivity(bool activity)
    {
        GetComponentsInChildren(selectables, includeInactive: true);
        foreach (var s in selectables) s.Interactable = activity;
        selectables.Clear();
    }

    private FooterBoosterHelper? CreateFooterBooster(Booster booster)
    {
        if (footerBoosterTemplate == null || !BoostersParent.IsAlive()) return null;
        var go = footerBoosterTemplate.Instantiate(null, BoostersParent);
        var helper = go.GetComponent<FooterBoosterHelper>();
        if (helper == null)
        {
            Log.Error($"Footer booster template '{footerBoosterTemplate.Name}' has no booster button.");
            DestroyImmediate(go);
            return null;
        }
        if (helper.boosterImage.IsAlive()) helper.boosterImage.Sprite = booster.GetGUIImage();
        SymbolBadge.Show(helper.boosterImage, booster.bData);
        Action goToShop = () => GoToShop(booster);
        booster.BindFooterClick(goToShop);
        booster.FooterClickEvent += () =>
        {
            if (helper.IsAlive()) helper.ShowActive();
        };
        helper.boosterButton?.OnClick.AddListener(booster.OnFooterClickEvent);
        helper.booster = booster;
        helper.goToShop = goToShop;
        return helper;
    }

    /// <summary>Opens the shop of the booster's offer, found by the booster's kind id.</summary>
    private static void GoToShop(Booster booster)
    {
        var product = InGamePurchaser.Instance?.GetProductById(booster.bData.ID.ToString(CultureInfo.InvariantCulture));
        var gui = GuiController.Instance;
        if (product == null || !gui.IsAlive()) return;
        switch (product.shopType)
        {
            case InGameShopType.BoosterMulticolor: gui.ShowBoosterMulticolorShop(); break;
            case InGameShopType.BoosterFireBall: gui.ShowBoosterFireBallShop(); break;
            case InGameShopType.BoosterEyeBall: gui.ShowBoosterEyeBallShop(); break;
        }
    }
}
