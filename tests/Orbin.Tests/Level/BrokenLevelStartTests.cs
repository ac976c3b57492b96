using System.Text.Json.Nodes;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.Tests.Data;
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
}
