using System.Collections;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.Sound;
using Orbin.UI;

namespace Orbin.Map;

/// <summary>
/// The level map: gathers the biomes' buttons, opens them from the player's progress, starts a level on a
/// click and scrolls to the next level to play when the scene opens. Lives on the map's content rectangle.
/// The first one to wake stays; a later one removes its own object.
/// </summary>
public sealed class MapController : Component
{
    public const string NoLivesCaptionKey = "map.nolives.caption";
    public const string NoLivesTextKey = "map.nolives.text";
    public const float NoLivesMessageTime = 1.5f;
    public const float ScrollDelay = 0.1f;

    static MapController() => StaticState.Register(() => Instance = null);

    public static MapController? Instance { get; private set; }

    /// <summary>Every biome's buttons in order: button i is level i and shows i + 1.</summary>
    public List<LevelButton> mapLevelButtons = new();

    /// <summary>Button of the next level to play; none when every level is passed.</summary>
    public LevelButton? ActiveButton { get; set; }

    public Canvas? parentCanvas;
    public ScrollRect? sRect;
    public RectTransform? content;

    /// <summary>Build index of the level scene.</summary>
    public int gameSceneOffset = GameInfo.BoardScene;

    /// <summary>Biomes with level 1's first.</summary>
    public List<Biome?> biomeList = new();

    public bool scrollToActiveButton = true;

    /// <summary>Screens a second the scroll keys move the map.</summary>
    public const float KeyScrollSpeed = 1.5f;

    /// <summary>Biomes above <see cref="biomeList"/> that carry no level of the list: the player's own chapter.</summary>
    public int chapterBiomes;

    protected override void Awake()
    {
        if (SoleInstance.Claims(Instance, this)) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        Log.Info("Map controller started");
        content = GameObject.RectTransform;
        if (content == null)
        {
            Log.Error("The map controller needs a canvas rectangle (RectTransform) on its object; the map stays empty.");
            return;
        }

        biomeList.RemoveAll(b => !b.IsAlive());
        mapLevelButtons = biomeList.SelectMany(b => b!.levelButtons).Where(b => b.IsAlive()).ToList();

        int t = BubblesPlayer.Instance.TopPassedLevel;
        Log.Info("topPassedLevel " + t);
        for (int i = 0; i < mapLevelButtons.Count; i++)
        {
            int level = i, n = i + 1;
            var button = mapLevelButtons[i];
            button.button?.OnClick.AddListener(() => LevelClick(level));
            SetButtonActive(n, n == t + 2, n <= t + 1);
            if (button.numberText.IsAlive()) button.numberText.Value = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        parentCanvas = GetComponentInParent<Canvas>();
        sRect = GetComponentInParent<ScrollRect>();
        if (scrollToActiveButton) StartCoroutine(ScrollToActiveButton());
    }

    /// <summary>Shows button <paramref name="buttonNumber"/> (1-based) with the stars stored for its level.</summary>
    public void SetButtonActive(int buttonNumber, bool active, bool isPassed)
    {
        int index = buttonNumber - 1;
        if (index < 0 || index >= mapLevelButtons.Count) return;
        int stars = BubblesPlayer.Instance.GetLevelStars(index);
        mapLevelButtons[index].SetActive(active, stars, isPassed);
    }

    /// <summary>Lets the buttons be pressed or not; locked buttons stay locked.</summary>
    public void SetControlActivity(bool activity)
    {
        foreach (var b in mapLevelButtons)
            if (b.IsAlive() && b.button.IsAlive()) b.button.Interactable = activity && b.Interactable;
    }

    /// <summary>Scroll keys held for a frame: up (1) shows the later levels, down (-1) the earlier ones.</summary>
    public void ScrollByKeys(float direction)
    {
        if (!sRect.IsAlive() || biomeList.Count < 2) return;
        sRect.StopMovement();
        float step = direction * KeyScrollSpeed * Time.UnscaledDeltaTime / (biomeList.Count - 1);
        sRect.VerticalNormalizedPosition = Mathf.Clamp01(sRect.VerticalNormalizedPosition + step);
    }

    /// <summary>Enter on the map: the level to play next, as its button would.</summary>
    public void OpenActiveLevel()
    {
        var b = ActiveButton;
        if (b.IsAlive() && b.button.IsAlive() && b.button.IsInteractable()) b.button.OnClick.Invoke();
    }

    /// <summary>
    /// Vertical scroll position that brings a button at <paramref name="buttonY"/> (up from the content's bottom)
    /// into view. A map of a single biome has nothing to scroll.
    /// </summary>
    public static float ScrollPositionFor(float buttonY, float contentHeight, int biomeCount)
    {
        float c = biomeCount, a = contentHeight / c * (c - 1);
        if (a <= 0) return 0f;
        return Mathf.Clamp01((buttonY + a / (-2 * c)) / a);
    }

    private IEnumerator ScrollToActiveButton()
    {
        yield return new WaitForSeconds(ScrollDelay);
        if (!sRect.IsAlive()) yield break;
        if (!ActiveButton.IsAlive() || content == null) yield break;
        float y = content.InverseTransformPoint(ActiveButton.Transform.Position).Y - content.Rect.Y;
        sRect.VerticalNormalizedPosition = ScrollPositionFor(y, content.Size.Y, biomeList.Count + chapterBiomes);
    }

    private void LevelClick(int level)
    {
        var sound = SoundMasterController.Instance;
        if (sound.IsAlive()) sound.SoundPlayClick(0, null);
        BubblesPlayer.CurrentLevel = level;
        if (BubblesPlayer.Instance.Life <= 0)
        {
            var gui = GuiController.Instance;
            if (gui.IsAlive()) gui.ShowMessage(Texts.Get(NoLivesCaptionKey), Texts.Get(NoLivesTextKey), NoLivesMessageTime, () =>
            {
                if (gui.IsAlive()) gui.ShowLifeShop();
            });
            return;
        }
        Log.Info("load scene : " + gameSceneOffset + " ;CurrentLevel: " + BubblesPlayer.CurrentLevel);
        GameBoard.showLevelMission = true;
        var loader = SceneLoader.Instance;
        if (loader.IsAlive()) loader.LoadScene(gameSceneOffset, () => { });
    }
}
