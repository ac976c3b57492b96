/*
 * Holds a gift's lives, coins and booster units and announces edits to them. The methods that
 * change an amount end in Changed, which raises the event for that amount first and SaveEvent
 * after it, so a save handler runs once the specific listeners are done. Deserialising writes the
 * fields directly and so skips both the clamping at zero and the events.
 */
using System.Text.Json.Serialization;

namespace Orbin.Data;

/// <summary>An authored gift of lives, coins and boosters (one booster id per unit).</summary>
public class GiftConstruct
{
    [JsonInclude] internal int life;
    [JsonInclude] internal int coins;
    [JsonInclude] internal List<int>? boosters = new();

    public event Action? ChangeLifeCountEvent;
    public event Action? ChangeCoinsCountEvent;
    public event Action? ChangeBoostersEvent;
    public event Action? SaveEvent;

    public int Life => life;
    public int Coins => coins;
    public IReadOnlyList<int> Boosters => Units;

    /// <summary>
    /// A file with "boosters": null overwrites the initialiser, so the list is created here on
    /// demand.
    /// </summary>
    private List<int> Units => boosters ??= new();

    public void AddLives(int count) => SetLife(life + count);

    public void SetLivesCount(int count) => SetLife(count);

    public void AddCoins(int count) => SetCoins(coins + count);

    public void SetCoinsCount(int count) => SetCoins(count);

    public void AddBooster(int boosterID)
    {
        Units.Add(boosterID);
        Changed(ChangeBoostersEvent);
    }

    public void AddBooster(int boosterID, int count)
    {
        count = Math.Max(0, count);
        if (count == 0) return;
        for (int i = 0; i < count; i++) Units.Add(boosterID);
        Changed(ChangeBoostersEvent);
    }

    public void RemoveBooster(int boosterID, int count)
    {
        count = Math.Max(0, count);
        if (count == 0) return;
        // Remove takes one match at a time and does nothing when none is left; asking for 5 of 2
        // held removes 2.
        for (int i = 0; i < count; i++) Units.Remove(boosterID);
        Changed(ChangeBoostersEvent);
    }

    public void RemoveBooster(int boosterID)
    {
        Units.Remove(boosterID);
        Changed(ChangeBoostersEvent);
    }

    public int GetBoosterCount(int boosterID) => Units.Count(b => b == boosterID);

    public void SetBoosterCount(int count, int boosterId)
    {
        count = Math.Max(0, count);
        // With 2 held, a count of 5 adds 3 and a count of 0 removes 2.
        int diff = count - GetBoosterCount(boosterId);
        if (diff == 0) return;
        if (diff > 0) AddBooster(boosterId, diff);
        else RemoveBooster(boosterId, -diff);
    }

    private void SetLife(int value)
    {
        // Clamping comes before the comparison, so taking lives from 0 raises no event.
        value = Math.Max(0, value);
        if (value == life) return;
        life = value;
        Changed(ChangeLifeCountEvent);
    }

    private void SetCoins(int value)
    {
        value = Math.Max(0, value);
        if (value == coins) return;
        coins = value;
        Changed(ChangeCoinsCountEvent);
    }

    private void Changed(Action? notification)
    {
        notification?.Invoke();
        SaveEvent?.Invoke();
    }
}
