/*
 * Checks how a mission settles its level type, how its edits clamp and notify, and how its target
 * collection merges counts. The first two tests build a mission by hand and ask for its level
 * type. The Edits table drives one shared test: each row changes a fresh mission, reads one value
 * back and lists the events expected, in order. Rows therefore depend on the defaults of a new
 * MissionConstruct, such as a looping top row and a bubble count of 6.
 */
using Orbin.Data;

namespace Orbin.Tests.Data;

public class MissionConstructTests
{
    /// <summary>
    /// Nothing here loads a catalogue, so the mission counts this id without looking up its kind.
    /// </summary>
    private const int Fish = 100000;

    [Theory]
    [InlineData(60, true, 1, LevelType.TimeLevel)]
    [InlineData(60, false, 0, LevelType.TimeLevel)]
    [InlineData(0, true, 1, LevelType.AnchorLevel)]
    [InlineData(0, false, 1, LevelType.FishLevel)]
    [InlineData(0, false, 0, LevelType.LoopTopRowLevel)]
    public void Level_type_follows_time_then_anchor_then_targets(int time, bool anchor, int targets, LevelType expected)
    {
        // The first row sets time, anchor and a target together and still expects TimeLevel, so
        // time outranks the others. The last row sets none of them and gets LoopTopRowLevel
        // although the loop flag is off, so that type is the fallback and not a reading of the
        // flag.
        var m = new MissionConstruct();
        m.SetTime(time);
        m.SetRaiseAnchor(anchor);
        if (targets > 0) m.AddTarget(Fish, 3);
        m.SetLoopTopRow(false);
        m.SetMovesCount(0);

        Assert.Equal(expected, m.GetLevelType());
    }

    [Fact]
    public void A_target_removed_down_to_zero_still_makes_a_fish_level()
    {
        var m = new MissionConstruct();
        m.AddTarget(Fish, 2);

        // Taking 5 from 2 leaves the entry in place at -3. The level type goes by the entry being
        // there, while ContainObjectID wants a count above zero, so the two answers differ on
        // purpose here.
        m.RemoveTarget(Fish, 5);

        Assert.Equal(-3, m.GetTargetCount(Fish));
        Assert.Equal(LevelType.FishLevel, m.GetLevelType());
        Assert.False(m.Targets.ContainObjectID(Fish));
    }

    /// <summary>
    /// Columns are case name, edit, value to read, its expected result, and the events in the order
    /// heard. An edit clamped back to the current value is silent, but time going 30 then -50
    /// changes twice, 0 to 30 to 0, and so saves twice. The two bubble-count routes have different
    /// floors: AddTopRowCount(-10) stops at 0, SetBubblesCount(0) at 1.
    /// </summary>
    public static TheoryData<string, Action<MissionConstruct>, Func<MissionConstruct, object>, object, string> Edits => new()
    {
        { "add moves", m => m.AddMoves(5), m => m.MovesConstrain, 5, "moves save" },
        { "moves clamp at 0 unchanged", m => m.AddMoves(-3), m => m.MovesConstrain, 0, "" },
        { "set moves below 0", m => { m.SetMovesCount(4); m.SetMovesCount(-1); }, m => m.MovesConstrain, 0, "moves save moves save" },
        { "set moves same", m => m.SetMovesCount(0), m => m.MovesConstrain, 0, "" },
        { "add time", m => { m.AddTime(30); m.AddTime(-50); }, m => m.TimeConstrain, 0, "time save time save" },
        { "set time", m => m.SetTime(90), m => m.TimeConstrain, 90, "time save" },
        { "loop unchanged", m => m.SetLoopTopRow(true), m => m.LoopTopRow, true, "" },
        { "loop off", m => m.SetLoopTopRow(false), m => m.LoopTopRow, false, "loop save" },
        { "top row count down to 0", m => m.AddTopRowCount(-10), m => m.BubblesCount, 0, "bubbles save" },
        { "top row count set at least 1", m => m.SetBubblesCount(0), m => m.BubblesCount, 1, "bubbles save" },
        { "top row count same", m => m.SetBubblesCount(6), m => m.BubblesCount, 6, "" },
        { "anchor on", m => m.SetRaiseAnchor(true), m => m.RaiseAnchor, true, "anchor save" },
        { "anchor unchanged", m => m.SetRaiseAnchor(false), m => m.RaiseAnchor, false, "" },
        { "description", m => m.SetDescription("Free 3 fish"), m => m.Description, "Free 3 fish", "description save" },
        { "description none", m => m.SetDescription(null), m => m.Description, "", "description save" },
        { "description same", m => m.SetDescription("Mission"), m => m.Description, "Mission", "" },
        { "description empty again", m => { m.SetDescription(""); m.SetDescription(null); }, m => m.Description, "", "description save description save" },
        { "add one target", m => { m.AddTarget(Fish); m.AddTarget(Fish); }, m => m.GetTargetCount(Fish), 2, "targets save targets save" },
        { "add three to an absent target", m => m.AddTarget(Fish, 3), m => m.GetTargetCount(Fish), 3, "targets save" },
        { "add zero targets", m => m.AddTarget(Fish, 0), m => m.Targets.Count, 0, "" },
        { "add negative targets notifies only", m => m.AddTarget(Fish, -2), m => m.Targets.Count, 0, "targets save" },
        { "remove zero targets", m => m.RemoveTarget(Fish, 0), m => m.Targets.Count, 0, "" },
        { "remove an absent target notifies", m => m.RemoveTarget(Fish, 1), m => m.Targets.Count, 0, "targets save" },
        { "set target count", m => m.SetTargetCount(Fish, 4), m => m.GetTargetCount(Fish), 4, "targets save" },
        { "set target count to what it is", m => m.SetTargetCount(Fish, 0), m => m.Targets.Count, 0, "" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Edits_notify_their_change_then_save_only_when_something_changed(
        string _, Action<MissionConstruct> edit, Func<MissionConstruct, object> read, object expected, string notifications)
    {
        var m = new MissionConstruct();
        // One list collects the events of every listener, so the joined text proves order as well
        // as number: the specific change must come before its save.
        var heard = new List<string>();
        m.ChangeMovesCountEvent += () => heard.Add("moves");
        m.ChangeTimeEvent += () => heard.Add("time");
        m.ChangeLoopTopRowEvent += () => heard.Add("loop");
        m.ChangeTopRowBubblesCountEvent += () => heard.Add("bubbles");
        m.ChangeRaiseAnchorEvent += () => heard.Add("anchor");
        m.ChangeDescriptionEvent += () => heard.Add("description");
        m.ChangeObjectTargetsEvent += () => heard.Add("targets");
        m.SaveEvent += () => heard.Add("save");

        edit(m);

        Assert.Equal(expected, read(m));
        Assert.Equal(notifications, string.Join(" ", heard));
    }

    [Fact]
    public void Target_collection_keeps_one_entry_per_id()
    {
        // Id 5 goes 2 + 3 - 1 = 4 in a single entry, id 7 is created by setting its count, and
        // removing the absent id 9 adds no entry.
        var c = new ObjectSetCollection();
        c.AddById(5, 2);
        c.AddById(5, 3);
        c.SetCountById(7, 1);
        c.RemoveById(9, 4);
        c.RemoveById(5, 1);

        Assert.Equal([(5, 4), (7, 1)], c.ObjectsList.Select(e => (e.ID, e.Count)));
        // The second clean finds no entry for 5 and must leave 7 alone; the count of an absent id
        // reads as 0.
        c.CleanById(5);
        c.CleanById(5);
        Assert.Equal(1, c.Count);
        Assert.Equal(0, c.CountByID(5));
    }
}
