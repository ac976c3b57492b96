/*
 * Checks a gift's counters for lives, coins and boosters and the events raised when they change.
 * Each row of the table edits a new gift and names the expected count and the exact sequence of
 * events. The events are recorded as words in one shared list, so their order and number are
 * tested as well as their presence.
 */
using Orbin.Data;

namespace Orbin.Tests.Data;

public class GiftConstructTests
{
    private const int Fireball = 300000, Eye = 300002;

    /// <summary>
    /// AddBooster takes the id first and then the count, while SetBoosterCount takes the count
    /// first; both are ints, so a swap compiles. An accepted edit raises its own event and then the
    /// save event. Setting the lives to 3 twice is heard once, and adding -2 lives to none stays at
    /// 0 in silence.
    /// </summary>
    public static TheoryData<Action<GiftConstruct>, Func<GiftConstruct, int>, int, string> Edits => new()
    {
        { g => g.AddLives(2), g => g.Life, 2, "life save" },
        { g => g.AddLives(-2), g => g.Life, 0, "" },
        { g => { g.SetLivesCount(3); g.SetLivesCount(3); }, g => g.Life, 3, "life save" },
        { g => g.AddCoins(100), g => g.Coins, 100, "coins save" },
        { g => g.SetCoinsCount(-5), g => g.Coins, 0, "" },
        { g => g.AddBooster(Fireball), g => g.GetBoosterCount(Fireball), 1, "boosters save" },
        { g => g.AddBooster(Fireball, 0), g => g.GetBoosterCount(Fireball), 0, "" },
        { g => g.AddBooster(Fireball, -2), g => g.GetBoosterCount(Fireball), 0, "" },
        { g => g.RemoveBooster(Fireball), g => g.GetBoosterCount(Fireball), 0, "boosters save" },
        { g => g.RemoveBooster(Fireball, 0), g => g.GetBoosterCount(Fireball), 0, "" },
        { g => { g.AddBooster(Fireball, 3); g.RemoveBooster(Fireball, 2); }, g => g.GetBoosterCount(Fireball), 1, "boosters save boosters save" },
        { g => g.SetBoosterCount(2, Fireball), g => g.GetBoosterCount(Fireball), 2, "boosters save" },
        { g => { g.AddBooster(Fireball, 4); g.SetBoosterCount(1, Fireball); }, g => g.GetBoosterCount(Fireball), 1, "boosters save boosters save" },
        { g => g.SetBoosterCount(-1, Fireball), g => g.GetBoosterCount(Fireball), 0, "" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Edits_clamp_and_notify_only_on_change(Action<GiftConstruct> edit, Func<GiftConstruct, int> read, int value, string notifications)
    {
        var g = new GiftConstruct();
        // This second booster is added before the handlers are attached, so it is not heard. Its
        // count is checked at the end to show that edits to one booster leave the other alone.
        g.AddBooster(Eye);
        var heard = new List<string>();
        g.ChangeLifeCountEvent += () => heard.Add("life");
        g.ChangeCoinsCountEvent += () => heard.Add("coins");
        g.ChangeBoostersEvent += () => heard.Add("boosters");
        g.SaveEvent += () => heard.Add("save");

        edit(g);

        Assert.Equal(value, read(g));
        Assert.Equal(notifications, string.Join(" ", heard));
        Assert.Equal(1, g.GetBoosterCount(Eye));
    }
}
