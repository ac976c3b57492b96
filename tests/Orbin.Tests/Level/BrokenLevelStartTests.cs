using System.Text.Json.Nodes;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.Tests.Data;
using Orbin.Tests.Flows;
using Orbin.UI;

namespace Orbin.Tests.Level;

/// <summary>A broken first level opened from the real content, as the player opens it: a message, and no life lost.</summary>
public sealed class BrokenLevelStartTests : IDisposable
{
    private readonly TempContent content = new(levels: 1);

    public void Dispose() => content.Dispose();

    // (case, field of the first level (a.b for nested) or "name" for its name in the list, what it becomes; none removes it)
    public static TheoryData<string, string, string?> Broken => new()
    {
        { "no mission", "levelMission", null },
        { "null mission", "levelMission", "null" },
        { "no shot limit", "levelMission.movesConstrain", null },
        { "null target", "levelMission.targets.list", "[ null ]" },
        { "a million rows", "vertSize", "1000000" },
        { "largest whole numbers", "horSize", "2147483647" },
        { "NUL in the name", "name", "level\u0000001.json" },
        { "a device as the name", "name", "/dev/zero" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_level_says_it_could_not_be_loaded_and_takes_no_life(string name, string field, string? value)
    {
        if (field == "name") content.Write("levels.json", $"{{ \"levelSets\": [ \"{value}\" ] }}");
        else
        {
            var file = content.PathOf("levels/level_001.json");
            var level = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
            var path = field.Split('.');
            var owner = path[..^1].Aggregate(level, (o, p) => o[p]!.AsObject());
            if (value == null) Assert.True(owner.Remove(path[^1]));
            else owner[path[^1]] = JsonNode.Parse(value);
            File.WriteAllText(file, level.ToJsonString());
        }
        using var _ = content.AsGameContent();

        var play = new LevelPlay(1, waitForStart: false);
        play.Host.StepSeconds(3);

        // A level with a target list holding only null is playable: the empty entry is left out.
        bool playable = name == "null target";
        var message = EngineObject.FindObjectOfType<WarningMessageController>();
        Assert.Empty(play.Host.World.Errors);
        Assert.Equal(BubblesPlayer.defaultLivesCount, BubblesPlayer.Instance.Life);
        if (playable)
        {
            Assert.Null(message);
            Assert.NotNull(GameBoard.Instance!.grid);
        }
        else
        {
            Assert.NotNull(message);
            Assert.Equal(Texts.Get(GameBoard.UnplayableTextKey), message.Message);
        }
        Assert.NotEmpty(GameData.Errors);
    }

    [Fact]
    public void From_the_map_a_level_opens_with_only_its_own_file_read_and_a_broken_one_tells_when_it_is_opened()
    {
        using var three = new TempContent(levels: 3);
        three.Write("levels/level_002.json", "{ \"vertSize\": ");
        three.Write("levels/level_003.json", "[ 1, 2 ]");
        using var _ = three.AsGameContent();
        using var game = new FlowWorld(ads: false);
        Assert.Equal(3, game.Map.mapLevelButtons.Count);

        game.Play(game.OpenLevel(1));
        Assert.NotNull(game.Board.grid);
        // Neither broken layout was read on the way in.
        Assert.Empty(GameData.Errors);

        // Next launch, level 1 passed: level 2 says it cannot be played, and the game goes on at the map.
        using var next = game.Restart(ads: false, beforeStart: () => Prefs.SetInt(BubblesPlayer.savePrefix + "toppassedlevel", 0));
        next.Press(next.Button(2).GameObject);
        next.WaitForLoad(GameInfo.BoardScene);
        var message = next.WaitForWindow<WarningMessageController>();
        Assert.Equal(Texts.Get(GameBoard.UnplayableTextKey), message.Message);
        Assert.NotEmpty(GameData.Errors);
        Assert.All(GameData.Errors, e => Assert.Equal("levels/level_002.json", e.File));
        next.Press(message.cancelButton!.GameObject);
        next.WaitForLoad(GameInfo.MapScene);
        Assert.Same(next.Button(2), next.Map.ActiveButton);
        Assert.Equal(BubblesPlayer.defaultLivesCount, BubblesPlayer.Instance.Life);
    }
}
