using System.Globalization;
using Orbin.Boosters;
using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Profile;

/// <summary>
/// The player's persistent profile. Every stored value is read when the profile is created and written the
/// moment it changes; the board drops the profile at level start and end so each side reads the store afresh.
/// </summary>
public sealed class BubblesPlayer
{
    public const string savePrefix = "obbubbles_";
    public const int defCoinsCount = 500;
    public const int defaultLivesCount = 5;
    public const int maxStarsCount = 3;

    private static BubblesPlayer? instance;

    static BubblesPlayer() => StaticState.Register(() =>
    {
        instance = null;
        CurrentLevel = 0;
    });

    private List<int> levelScores;
    private List<int> levelsStars;
    private int starCount;
    private int levelScore;

    public readonly string saveCoinsKey = savePrefix + "coins";
    public readonly string saveLifeKey = savePrefix + "life";
    public readonly string saveTopPassedLevelKey = savePrefix + "toppassedlevel";
    public readonly string saveFbCoinsKey = savePrefix + "coinsfb";
    public readonly string saveInfLifeTimeStampEnd = savePrefix + "inflifetsend";

    /// <summary>Seconds of infinite life granted at the last start; the period never ends later than that from now, and 0 once spent.</summary>
    public readonly string saveInfLifeGranted = savePrefix + "inflifegranted";
    public readonly int facebookCoins = 100;
    public readonly int maxLifeCount = 5;

    private BubblesPlayer()
    {
        instance = this;
        Coins = ReadClamped(saveCoinsKey, defCoinsCount, 0, int.MaxValue);
        Life = ReadClamped(saveLifeKey, defaultLivesCount, 0, maxLifeCount);
        TopPassedLevel = ReadClamped(saveTopPassedLevelKey, -1, -1, DataLimits.MaxLevels - 1);
        // Progress past the levels there are cannot have been played; kept in the store in case the list grows.
        int levels = GameData.LevelListCount;
        if (levels > 0 && TopPassedLevel >= levels)
        {
            Log.Info($"Top passed level {TopPassedLevel + 1} is past the {levels} levels; level {levels} is taken.");
            TopPassedLevel = levels - 1;
        }
        levelScores = GetPassedLevelsScores();
        levelsStars = GetPassedLevelsStars();
        Log.Info("CurrentLevel: " + CurrentLevel);
    }

    /// <summary>The profile, read from the store on first use.</summary>
    public static BubblesPlayer Instance => instance ?? new BubblesPlayer();

    /// <summary>Index of the level being played or about to be played (0-based); survives <see cref="Destroy"/>.</summary>
    public static int CurrentLevel { get; set; }

    /// <summary>Drops the profile so the next use reads the store again.</summary>
    public static void Destroy() => instance = null;

    /// <summary>The profile if it exists now, without creating it.</summary>
    internal static BubblesPlayer? Current => instance;

    public event Action? ChangeCoinsEvent;
    public event Action? ChangeLifeEvent;
    public event Action? ChangeStarsEvent;
    public event Action? ChangeScoreEvent;
    public event Action? PassLevelEvent;
    public event Action? StartInfiniteLifeEvent;
    public event Action? EndInfiniteLifeEvent;

    /// <summary>The booster stock of the level being played; none until the board creates it.</summary>
    public BoostersHolder? BoosterHolder { get; private set; }

    public int TopPassedLevel { get; private set; } = -1;
    public int Coins { get; private set; } = defCoinsCount;
    public int Life { get; private set; } = defaultLivesCount;

    public int StarCount
    {
        get => starCount;
        set => SetStarsCount(value);
    }

    public int LevelScore
    {
        get => levelScore;
        set => SetScore(value);
    }

    /// <summary>The score three stars are measured against; the board sets it at level start.</summary>
    public int AverageScore { get; set; }

    public bool SaveData => true;

    public IReadOnlyList<int> LevelsScoresStore => levelScores;
    public IReadOnlyList<int> LevelsStarsStore => levelsStars;

    public string SaveLevelStarsKey => LevelStarsKey(CurrentLevel);
    public string SaveLevelScoresKey => LevelScoresKey(CurrentLevel);

    public static void RaiseEvent(Action? action) => action?.Invoke();

    // ---- score and stars

    public void AddScore(int scores) => ApplyScore(Clamp((long)levelScore + scores, 0, int.MaxValue));

    public void SetScore(int scores) => ApplyScore(Math.Max(0, scores));

    private void ApplyScore(int value)
    {
        if (value == levelScore) return;
        levelScore = value;
        OnChangeScoreEvent();
        SetStarsByScore();
    }

    public void SetAverageScore(int averageScore) => AverageScore = averageScore;

    public void SetStarsByScore() => SetStarsCount(StarsFor(LevelScore, AverageScore));

    public static int StarsFor(int score, int averageScore)
    {
        // Products in 32-bit floats, compared strictly: a score on a threshold earns the lower count.
        float s = score;
        float a = averageScore;
        return s > a ? 3 : s > a * 0.75f ? 2 : s > a * 0.45f ? 1 : 0;
    }

    /// <summary>The lowest score earning one, two and three stars against <paramref name="averageScore"/>.</summary>
    public static int[] StarScores(int averageScore)
    {
        var lowest = new int[maxStarsCount];
        for (int stars = 1; stars <= maxStarsCount; stars++)
        {
            // The thresholds are strict, so the lowest score lies just above one; searching keeps the float rounding.
            int score = 0;
            while (StarsFor(score, averageScore) < stars) score++;
            lowest[stars - 1] = score;
        }
        return lowest;
    }

    public void AddStars(int count) => ApplyStars(Clamp((long)starCount + count, 0, maxStarsCount));

    public void SetStarsCount(int count) => ApplyStars(Clamp(count, 0, maxStarsCount));

    private void ApplyStars(int value)
    {
        if (value == starCount) return;
        starCount = value;
        OnChangeStarsEvent();
    }

    // ---- levels

    public static string LevelStarsKey(int level) => level.ToString(CultureInfo.InvariantCulture) + savePrefix + "levelstars";
    public static string LevelScoresKey(int level) => level.ToString(CultureInfo.InvariantCulture) + savePrefix + "levelscores";

    public int GetLevelScore(int level) => Math.Max(0, Prefs.GetInt(LevelScoresKey(level), 0));

    public int GetLevelStars(int level) => Math.Clamp(Prefs.GetInt(LevelStarsKey(level), 0), 0, maxStarsCount);

    /// <summary>A stored count put into its range; one that was out of it is written back corrected and noted as a repair.</summary>
    private static int ReadClamped(string key, int absent, int min, int max)
    {
        if (!Prefs.HasKey(key)) return absent;
        int stored = Prefs.GetInt(key, absent);
        int value = Math.Clamp(stored, min, max);
        if (value != stored)
        {
            Log.Error($"Stored {key} {stored} is out of range ({min} to {max}); {value} is used.");
            Prefs.SetInt(key, value);
            Prefs.Store.NoteRepair($"{key} was {stored}");
        }
        return value;
    }

    public List<int> GetPassedLevelsScores() => ReadPassed(GetLevelScore);

    public List<int> GetPassedLevelsStars() => ReadPassed(GetLevelStars);

    private List<int> ReadPassed(Func<int, int> read)
    {
        var list = new List<int>(Math.Max(0, TopPassedLevel + 1));
        for (int i = 0; i <= TopPassedLevel; i++) list.Add(read(i));
        return list;
    }

    /// <summary>Books the won level: only improvements are stored.</summary>
    public void PassLevel()
    {
        int level = CurrentLevel;
        if (TopPassedLevel < level) TopPassedLevel = level;
        StoreScoresTemporary();
        StoreStarsTemporary();
        if (GetLevelStars(level) < StarCount) Prefs.SetInt(LevelStarsKey(level), StarCount);
        if (GetLevelScore(level) < LevelScore) Prefs.SetInt(LevelScoresKey(level), LevelScore);
        Prefs.SetInt(saveTopPassedLevelKey, TopPassedLevel);
        OnPassLevelEvent();
    }

    public void StoreScoresTemporary() => KeepBest(levelScores, LevelScore);

    public void StoreStarsTemporary() => KeepBest(levelsStars, StarCount);

    private static void KeepBest(List<int> list, int value)
    {
        int level = CurrentLevel;
        if (level < 0) return;
        while (list.Count <= level) list.AddRange(Enumerable.Repeat(0, level + 10 - list.Count));
        if (value > list[level]) list[level] = value;
    }

    // ---- lives

    public void AddLives(int count) => ApplyLife((long)Life + count);

    public void SetLivesCount(int count) => ApplyLife(count);

    private void ApplyLife(long requested)
    {
        if (HasInfiniteLife()) return;
        int value = Clamp(requested, 0, maxLifeCount);
        if (value == Life) return;
        Life = value;
        Prefs.SetInt(saveLifeKey, Life);
        OnChangeLifeEvent();
    }

    /// <summary>
    /// Fills the lives and runs infinite life for <paramref name="hours"/> more hours. A new period is added to
    /// what is left of a running one, so a second reward never shortens the first.
    /// </summary>
    public void StartInfiniteLife(int hours)
    {
        SetLivesCount(maxLifeCount);
        var now = FairClock.Now;
        var from = TryReadEnd(out var end) && end > now ? end : now;
        var newEnd = DateText.Plus(from, Math.Max(0, hours) * 3600.0);
        Prefs.SetString(saveInfLifeTimeStampEnd, DateText.Write(newEnd));
        Prefs.SetString(saveInfLifeGranted, DateText.WriteSeconds((newEnd - now).TotalSeconds));
        OnStartInfiniteLifeEvent();
    }

    /// <summary>Ends the period at once.</summary>
    public void CleanInfiniteLife()
    {
        Prefs.SetString(saveInfLifeTimeStampEnd, DateText.Write(FairClock.Now));
        Prefs.SetString(saveInfLifeGranted, DateText.WriteSeconds(0));
        OnEndInfiniteLifeEvent();
    }

    /// <summary>Tells the listeners the period has run out (the infinite-life timer calls it).</summary>
    public void EndInfiniteLife() => OnEndInfiniteLifeEvent();

    public bool HasInfiniteLife() => TryReadEnd(out var end) && FairClock.Now < end;

    /// <summary>Time left of the period, negative once it is over; zero when none was ever started or it is unreadable.</summary>
    public TimeSpan GetInfLifeTimeRest() => TryReadEnd(out var end) ? end - FairClock.Now : TimeSpan.Zero;

    /// <summary>
    /// The stored end, never later than now plus what was granted (a clock set back cannot stretch it), and
    /// spent for good once it has passed (a clock set back afterwards cannot bring it back).
    /// </summary>
    private bool TryReadEnd(out DateTime end)
    {
        end = default;
        if (!Prefs.HasKey(saveInfLifeTimeStampEnd)) return false;
        var text = Prefs.GetString(saveInfLifeTimeStampEnd);
        if (!DateText.TryRead(text, out end))
        {
            Log.Info("Unreadable end of infinite life: " + text);
            return false;
        }
        var now = FairClock.Now;
        // A save from before the grant was kept: what is left now is what was granted.
        if (!DateText.TryReadSeconds(Prefs.GetString(saveInfLifeGranted), out var granted))
        {
            granted = Math.Max(0, (end - now).TotalSeconds);
            Prefs.SetString(saveInfLifeGranted, DateText.WriteSeconds(granted));
        }
        var latest = DateText.Plus(now, granted);
        if (end > latest)
        {
            Log.Info($"Infinite life ended {DateText.Write(end)}, later than granted; it ends {DateText.Write(latest)}.");
            end = latest;
            Prefs.SetString(saveInfLifeTimeStampEnd, DateText.Write(end));
        }
        if (end <= now && granted > 0) Prefs.SetString(saveInfLifeGranted, DateText.WriteSeconds(0));
        return true;
    }

    // ---- coins

    public void AddCoins(int count) => ApplyCoins(Clamp((long)Coins + count, 0, int.MaxValue));

    public void SetCoinsCount(int count) => ApplyCoins(Math.Max(0, count));

    private void ApplyCoins(int value)
    {
        if (value == Coins) return;
        Coins = value;
        Prefs.SetInt(saveCoinsKey, Coins);
        OnChangeCoinsEvent();
    }

    /// <summary>The one-time reward; marked as granted before the coins go in, so it can never be paid twice.</summary>
    public void AddFbCoins()
    {
        if (Prefs.HasKey(saveFbCoinsKey) && Prefs.GetInt(saveFbCoinsKey) != 0) return;
        Prefs.SetInt(saveFbCoinsKey, 1);
        AddCoins(facebookCoins);
    }

    // ---- boosters

    /// <summary>Creates the stored booster stock for the catalogue's booster kinds; an existing stock stays.</summary>
    public void CreateBoosterHolder(GameObjectsSet catalogue) => BoosterHolder ??= new BoostersHolder(catalogue, true, savePrefix);

    // ---- notifications

    private void OnChangeCoinsEvent() => RaiseEvent(ChangeCoinsEvent);
    private void OnChangeLifeEvent() => RaiseEvent(ChangeLifeEvent);
    private void OnChangeStarsEvent() => RaiseEvent(ChangeStarsEvent);
    private void OnChangeScoreEvent() => RaiseEvent(ChangeScoreEvent);
    private void OnPassLevelEvent() => RaiseEvent(PassLevelEvent);
    private void OnStartInfiniteLifeEvent() => RaiseEvent(StartInfiniteLifeEvent);
    private void OnEndInfiniteLifeEvent() => RaiseEvent(EndInfiniteLifeEvent);

    private static int Clamp(long value, int min, int max) => (int)Math.Clamp(value, min, max);
}
