/*
 * Draws a level's header and keeps it in step with the board and the player's profile. Start draws
 * everything once and then subscribes to the profile: score events restart the strip's tween, and
 * star events either swap sprites or queue star objects that pop in turn. The goal counters have
 * no event here, so they move only when a caller asks through RefreshTargets or Refresh. The score
 * label is polled each frame in LateUpdate instead. The map button ends in Leave, which forfeits
 * the board and then exits through LevelExits.
 */
using System.Numerics;
using Orbin.Animation;
using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.Sound;
using Orbin.UI.LevelWindows;

namespace Orbin.UI.Header;

/// <summary>
/// The level's header: the counter of the mission's goal, three stars and the score with its strip. It follows
/// the profile's score and stars; the newest header of a scene is the one in charge.
/// </summary>
public sealed class HeaderGuiController : Component
{
    /// <summary>The light stops short of the strip's rounded end.</summary>
    public const float LightMaxFill = 0.93f;

    public const float ScoreCountTime = ScoreTicker.CountTime;
    public const float StripTime = 0.3f;
    public const float StarPopTime = 0.5f;
    public const float StarFlashTime = 0.25f;
    /// <summary>
    /// Share of its own size that a star gains at the peak of its flash: 0.35 takes it to 1.35
    /// times.
    /// </summary>
    private const float FlashSwell = 0.35f;

    static HeaderGuiController() => StaticState.Register(() => Instance = null);

    public Image? star1;
    public Image? star2;
    public Image? star3;
    public Template? starTemplate;
    /// <summary>
    /// Chooses how RefreshStars draws: true swaps the slots' sprites between starEmpty and
    /// starFull, false pops copies of starTemplate over the slots.
    /// </summary>
    public bool changeImage;
    public Sprite? starEmpty;
    public Sprite? starFull;
    public Image? ScoreStrip;
    public Text? ScoreCount;
    public RectTransform? yellowLight;
    public GuiObjectTargetHelper? targetFish;
    public GuiObjectTargetHelper? targetLopTopRow;
    public GuiObjectTargetHelper? targetRaiseAcnhor;
    public GuiObjectTargetHelper? targetClock;
    /// <summary>
    /// The popped star now standing in each slot, or null. SetStars reads these to tell which stars
    /// are still missing, so they must be written through SetFullStar whenever a star comes or
    /// goes.
    /// </summary>
    public GameObject? fullStar_1;
    public GameObject? fullStar_2;
    public GameObject? fullStar_3;
    /// <summary>
    /// The number last written to the label; LateUpdate compares against it to skip rebuilding the
    /// text.
    /// </summary>
    public int oldCount;

    /// <summary>
    /// The player object the handlers were added to, kept so that OnDestroy removes them from that
    /// same object. It stays null in edit mode, where Start returns before subscribing.
    /// </summary>
    private BubblesPlayer? subscribed;
    private TweenSequence? starsSeq;

    public static HeaderGuiController? Instance { get; private set; }

    protected override void Awake()
    {
        Instance = SoleInstance.TakeOver(Instance, this);
    }

    protected override void Start()
    {
        if (GameBoard.gMode == GameMode.Edit)
        {
            GameObject.SetActive(false);
            return;
        }
        // The events report only later changes, so the present score, stars and goal have to be
        // drawn here first.
        Refresh();
        subscribed = BubblesPlayer.Instance;
        subscribed.ChangeScoreEvent += RefreshScoreStrip;
        subscribed.ChangeStarsEvent += RefreshStars;
    }

    protected override void OnDestroy()
    {
        if (subscribed != null)
        {
            subscribed.ChangeScoreEvent -= RefreshScoreStrip;
            subscribed.ChangeStarsEvent -= RefreshStars;
            subscribed = null;
        }
        starsSeq?.Break();
        if (ScoreStrip.IsAlive()) SimpleTween.Cancel(ScoreStrip.GameObject, false);
        // A newer header may already have taken over, and its registration must survive this one's
        // end.
        if (Instance == this) Instance = null;
    }

    // The score label shows the shared count, so it agrees with the victory window's.
    protected override void LateUpdate()
    {
        if (!ScoreCount.IsAlive()) return;
        int shown = ScoreTicker.Shown;
        // The length test forces the first write: with a shown count of 0 and oldCount still 0, an
        // empty label would otherwise stay empty.
        if (shown == oldCount && ScoreCount.Value.Length > 0) return;
        oldCount = shown;
        ScoreCount.Value = Texts.Number(shown);
    }

    public void Refresh()
    {
        RefreshTargets();
        RefreshStars();
        RefreshScoreStrip();
    }

    /// <summary>
    /// Shows the one counter that fits the level's type, hides the others and passes it the board's
    /// progress. Without a live board and its controller it returns early and leaves the counters
    /// as they were.
    /// </summary>
    public void RefreshTargets()
    {
        var controller = GameBoard.Instance.IsAlive() ? GameBoard.Instance.WController : null;
        if (controller == null) return;
        var kind = controller.GameLevelType;
        controller.GetCurrTarget(out int collected, out int toCollect);
        Show(targetFish, kind == LevelType.FishLevel);
        Show(targetLopTopRow, kind == LevelType.LoopTopRowLevel);
        Show(targetRaiseAcnhor, kind == LevelType.AnchorLevel);
        Show(targetClock, kind == LevelType.TimeLevel);
        // A time level falls to the default: its clock is made visible above, but its text is not
        // written from here.
        var shown = kind switch
        {
            LevelType.FishLevel => targetFish,
            LevelType.LoopTopRowLevel => targetLopTopRow,
            LevelType.AnchorLevel => targetRaiseAcnhor,
            _ => null,
        };
        if (shown.IsAlive()) shown.SetData(collected, toCollect);
    }

    public void RefreshStars()
    {
        int n = BubblesPlayer.Instance.StarCount;
        if (changeImage) ChangeStarsImage(n);
        else SetStars(n, null);
    }

    public void ChangeStarsImage(int starCount)
    {
        var slots = Slots();
        // A slot is full when its index is below the count: a count of 2 gives full, full, empty.
        for (int i = 0; i < slots.Length; i++)
            if (slots[i].IsAlive()) slots[i]!.Sprite = starCount > i ? starFull : starEmpty;
    }

    /// <summary>Pops the missing full stars one after another, lowest first, then runs <paramref name="completeCallback"/>.</summary>
    public void SetStars(int starCount, Action? completeCallback)
    {
        var slots = Slots();
        for (int i = 0; i < slots.Length; i++)
        {
            // First pass: stars above the new count go at once, without animation. Clearing the
            // field matters as much as destroying the object, since the second pass queues a pop
            // only where no star is held.
            if (!slots[i].IsAlive() || starCount >= i + 1) continue;
            var star = FullStar(i);
            if (star.IsAlive()) Destroy(star);
            SetFullStar(i, null);
        }

        // A newer count supersedes the pops still waiting, so a dropped count pops nothing more.
        starsSeq?.Break();
        var seq = starsSeq = new TweenSequence();
        for (int i = 0; i < slots.Length; i++)
        {
            // Second pass: only reached slots without a star are queued. With a count of 2 and the
            // first star already standing, just index 1 pops; calling again with the same count
            // adds no second copy.
            if (starCount < i + 1 || FullStar(i).IsAlive() || !slots[i].IsAlive()) continue;
            // The loop variable is shared by all the closures and has moved on by the time a step
            // runs, so each step needs its own copy.
            int index = i;
            seq.Add(next =>
            {
                var star = InstantiateNewStar(starTemplate, slots[index]!);
                SetFullStar(index, star);
                // With no star made there is no tween to finish, so the step must advance the
                // sequence itself or the later stars and the callback would never run.
                if (star == null) next();
                else AnimateNewStar(star, next);
            });
        }
        // Queued last, so the callback runs after the final pop, or straight away in turn when no
        // star was missing.
        seq.Add(next =>
        {
            completeCallback?.Invoke();
            next();
        });
        seq.Start();
    }

    public GameObject? InstantiateNewStar(Template? template, Image slot)
    {
        if (template == null || !slot.IsAlive()) return null;
        var star = template.Instantiate(slot.Transform.Position, slot.Transform);
        // Starts at nothing, so the star is not seen at full size before its pop's first update.
        star.Transform.LocalScale = Vector3.Zero;
        return star;
    }

    public void AnimateNewStar(GameObject star, Action? completeCallback)
    {
        SimpleTween.Value(star, 0f, 1f, StarPopTime)
            .SetEase(EaseAnim.EaseOutBounce)
            .SetOnUpdate((float v) =>
            {
                if (star.IsAlive()) star.Transform.LocalScale = new Vector3(v, v, v);
            })
            .AddCompleteCallback(() =>
            {
                // The flash is started but not waited for: the callback runs right after, so the
                // next star begins to pop while this one is still flashing.
                Flash(star);
                completeCallback?.Invoke();
            });
    }

    /// <summary>A filled star flashes: a quick swell past its size and back, with a chime.</summary>
    public void Flash(GameObject star)
    {
        if (!star.IsAlive()) return;
        var sound = SoundMasterController.Instance;
        if (sound.IsAlive()) sound.SoundPlayClipAtPos(0f, sound.bonus1Clip, null, Vector3.Zero, 0.7f);
        SimpleTween.Value(star, 0f, 1f, StarFlashTime)
            .SetOnUpdate((float t) =>
            {
                // Half a sine wave: the scale is 1 at t = 0, 1.35 at t = 0.5 and 1 again at t = 1,
                // so the star ends at its normal size.
                float k = 1f + FlashSwell * MathF.Sin(MathF.PI * t);
                if (star.IsAlive()) star.Transform.LocalScale = new Vector3(k, k, k);
            });
    }

    /// <summary>Fills the strip towards the level's average; the label counts in <see cref="LateUpdate"/>.</summary>
    public void RefreshScoreStrip()
    {
        var player = BubblesPlayer.Instance;
        int score = player.LevelScore;
        if (ScoreStrip.IsAlive())
        {
            var strip = ScoreStrip;
            SimpleTween.Cancel(strip.GameObject, false);
            // One fill runs at a time (the last is cancelled), so its width is kept here with the step that reads it.
            stripWidth = strip.RectTransform?.Rect.Width ?? 0f;
            // An average below 1 gives an empty strip and avoids dividing by zero. Otherwise 300
            // points against an average of 400 aim for 0.75; a score above the average gives a
            // target over 1, which is not capped here.
            float target = player.AverageScore < 1 ? 0f : (float)score / player.AverageScore;
            // Starts from the present fill, so a score that changes in mid-run carries on from
            // where the strip stands instead of jumping back.
            SimpleTween.Value(strip.GameObject, strip.FillAmount, target, StripTime)
                .SetEase(EaseAnim.EaseOutCubic)
                .SetOnUpdate(fillStrip ??= FillStrip);
        }
    }

    private float stripWidth;
    /// <summary>
    /// Made once and reused, so a score change does not allocate a new delegate.
    /// </summary>
    private Action<float>? fillStrip;

    private void FillStrip(float v)
    {
        var strip = ScoreStrip;
        if (!strip.IsAlive()) return;
        strip.FillAmount = v;
        // Only the light is capped: on a strip 200 wide it stands at 100 for a fill of 0.5, but at
        // 186 for a full strip, as 0.93 is the limit.
        if (yellowLight.IsAlive())
            yellowLight.AnchoredPosition = new Vector2(stripWidth * Math.Min(v, LightMaxFill), yellowLight.AnchoredPosition.Y);
    }

    // Every shot turns the buttons off and on again, so the list is kept.
    private readonly List<Selectable> selectables = new();

    /// <summary>
    /// Sets one value on all controls below the header, hidden ones included. No earlier state is
    /// remembered, so passing true also enables a control that was switched off for another reason.
    /// </summary>
    public void SetControlActivity(bool activity)
    {
        GetComponentsInChildren(selectables, includeInactive: true);
        foreach (var s in selectables) s.Interactable = activity;
        selectables.Clear();
    }

    /// <summary>Leaves the level for the map.</summary>
    public void LoadMap() => LevelExits.AsyncLoadBeaty(GameInfo.MapScene);

    public const string LeaveCaptionKey = "level.leave.caption";
    public const string LeaveTextKey = "level.leave.text";

    /// <summary>The header's map button: asks first, since the level in play is dropped.</summary>
    public void Map_Click()
    {
        var gui = GuiController.Instance;
        if (gui.IsAlive()) gui.ShowMessageWithYesNoButton(Texts.Get(LeaveCaptionKey), Texts.Get(LeaveTextKey), Leave, () => { });
        else Leave();
    }

    /// <summary>
    /// The board is forfeited before the exit begins. LoadMap alone does not forfeit, and it may
    /// run LevelExits.MapExit in place of a scene load.
    /// </summary>
    private void Leave()
    {
        if (GameBoard.Instance.IsAlive()) GameBoard.Instance.Forfeit();
        LoadMap();
    }

    /// <summary>
    /// The order here must match the indices in FullStar and SetFullStar, where 0 is the lowest
    /// star.
    /// </summary>
    private Image?[] Slots() => [star1, star2, star3];

    private GameObject? FullStar(int i) => i switch { 0 => fullStar_1, 1 => fullStar_2, _ => fullStar_3 };

    private void SetFullStar(int i, GameObject? star)
    {
        switch (i)
        {
            case 0: fullStar_1 = star; break;
            case 1: fullStar_2 = star; break;
            default: fullStar_3 = star; break;
        }
    }

    private static void Show(GuiObjectTargetHelper? target, bool shown)
    {
        if (target.IsAlive()) target.GameObject.SetActive(shown);
    }
}
