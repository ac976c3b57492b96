using System.Collections;
using Orbin.Animation;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.Sound;

namespace Orbin.UI.LevelWindows;

/// <summary>
/// The window after a won level: the score and the stars reached, each flying into its slot after the one before.
/// The stars start once the window has opened; one reached while it is open flies in then; one that has flown stays.
/// </summary>
public sealed class VictoryWindowController : PopUpsController
{
    public const float StraightFlyTime = 0.5f;

    public SceneCurve? curveLeft;
    public SceneCurve? curveMiddle;
    public SceneCurve? curveRight;

    /// <summary>Curve length units per second.</summary>
    public float speed = 5f;

    public Text? scoreText;
    public Text? missionDescriptionText;
    public Image? starLeftFull;
    public Image? starMiddleFull;
    public Image? starRightFull;
    public Image? starLeftEmpty;
    public Image? starMiddleEmpty;
    public Image? starRightEmpty;
    public bool starLeftSet;
    public bool starMiddleSet;
    public bool starRightSet;
    public TweenSequence? ts;

    private BubblesPlayer? subscribed;

    // Every sequence started, not just the newest: a star reached mid-flight starts a second one.
    private readonly List<TweenSequence> sequences = new();

    protected override void Start()
    {
        subscribed = BubblesPlayer.Instance;
        subscribed.ChangeScoreEvent += SetScore;
        subscribed.ChangeStarsEvent += SetStars;
    }

    protected override void OnDestroy()
    {
        if (subscribed != null)
        {
            subscribed.ChangeScoreEvent -= SetScore;
            subscribed.ChangeStarsEvent -= SetStars;
            subscribed = null;
        }
        foreach (var seq in sequences) seq.Break();
        SimpleTween.Cancel(GameObject, false);
        foreach (var star in new[] { starLeftFull, starMiddleFull, starRightFull })
            if (star != null) SimpleTween.Cancel(star.GameObject, false);
    }

    public override void RefreshWindow()
    {
        LevelWindowTexts.SetMissionDescription(missionDescriptionText);
        SetStars();
        SetScore();
        base.RefreshWindow();
    }

    /// <summary>Shows the shared count, the header's: the bonus of a won board's fall counts up in both at once.</summary>
    public void SetScore()
    {
        if (scoreText.IsAlive()) scoreText.Value = Texts.Number(ScoreTicker.Shown);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        SetScore();
    }

    public void SetStars()
    {
        int n = BubblesPlayer.Instance.StarCount;
        if (!starLeftSet) ShowFull(starLeftFull, n > 0);
        if (!starMiddleSet) ShowFull(starMiddleFull, n > 1);
        if (!starRightSet) ShowFull(starRightFull, n > 2);

        ts = new TweenSequence();
        sequences.Add(ts);
        // The panel scales in from nothing; a star placed in it before it has opened would land nowhere.
        if (!showed) ts.Add(next => StartCoroutine(WhenOpen(next)));
        if (n > 0 && !starLeftSet)
        {
            starLeftSet = true;
            ts.Add(next => Fly(starLeftFull, starLeftEmpty, curveLeft, next));
        }
        if (n > 1 && !starMiddleSet)
        {
            starMiddleSet = true;
            ts.Add(next => Fly(starMiddleFull, starMiddleEmpty, curveMiddle, next));
        }
        if (n > 2 && !starRightSet)
        {
            starRightSet = true;
            ts.Add(next => Fly(starRightFull, starRightEmpty, curveRight, next));
        }
        ts.Start();
    }

    public void Replay_Click()
    {
        SoundMasterController.Instance?.SoundPlayClick(0, null);
        CloseWindow();
        LevelExits.AsyncLoadBeaty(GameInfo.BoardScene);
    }

    public void Next_Click()
    {
        BubblesPlayer.CurrentLevel += 1;
        CloseWindow();
        LevelExits.AsyncLoadBeaty(GameInfo.BoardScene);
    }

    public override void Back() => Cancel_Click();

    public void Cancel_Click()
    {
        CloseWindow();
        LevelExits.AsyncLoadBeaty(GameInfo.MapScene);
    }

    private IEnumerator WhenOpen(Action next)
    {
        yield return new WaitUntil(() => showed);
        next();
    }

    private void Fly(Image? star, Image? slot, SceneCurve? curve, Action next)
    {
        if (!star.IsAlive() || !slot.IsAlive())
        {
            next();
            return;
        }
        if (curve.IsAlive() && curve.Created && speed > 0)
        {
            curve.MoveAlongPath(star.GameObject, slot.Transform, curve.Length / speed, 0, EaseAnim.EaseInOutSine, next);
            return;
        }
        SimpleTween.Move(star.GameObject, star.Transform.Position, slot.Transform.Position, StraightFlyTime).AddCompleteCallback(next);
    }

    private static void ShowFull(Image? star, bool shown)
    {
        if (star.IsAlive()) star.GameObject.SetActive(shown);
    }
}
