/*
 * Checks the namespaces of the compiled game assembly against one ordered table, so that a
 * dependency pointing upwards fails a test. The table supplies the theory's cases, the names
 * forbidden to each case, and the set in which every populated namespace must appear. The cycle
 * check works without the table, from the namespace names alone.
 */
using System.Text.RegularExpressions;
using ArchUnitNET.Domain;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using Orbin.Level;
using static ArchUnitNET.Fluent.ArchRuleDefinition;
using static ArchUnitNET.Fluent.Slices.SliceRuleDefinition;

namespace Orbin.Tests.House;

/// <summary>
/// The game's rooms, bottom to top. A room may use the rooms below it and never one above; rooms on one step
/// do not use each other. A new namespace must be given its step here before it builds.
/// </summary>
public class LayeringTests
{
    public static readonly string[][] Layers =
    [
        ["Orbin.Shared"],
        ["Orbin.Animation", "Orbin.PlayerInput"],
        ["Orbin.Data"],
        ["Orbin.Sound"],
        ["Orbin.Board"],
        ["Orbin.Boosters"],
        ["Orbin.Profile"],
        ["Orbin.Platform", "Orbin.Shooting.Geometry"],
        ["Orbin.Shooting"],
        ["Orbin.Level"],
        ["Orbin.UI"],
        ["Orbin.UI.Shop", "Orbin.UI.LevelWindows"],
        ["Orbin.UI.Header"],
        ["Orbin.Editor"],
        ["Orbin.Map"],
        ["Orbin.Scenes.Windows"],
        ["Orbin.Scenes"],
    ];

    private static readonly Architecture Game = new ArchLoader().LoadAssemblies(typeof(GameBoard).Assembly).Build();

    public static TheoryData<string> Rooms() => new(Layers.SelectMany(l => l));

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_room_uses_no_room_above_it_nor_one_beside_it(string room)
    {
        int step = Array.FindIndex(Layers, l => l.Contains(room));
        // Skip(step) keeps the room's own step and those above it; the filter then drops the room
        // itself. Orbin.Animation, on step 1, may not use Orbin.PlayerInput, Orbin.Data or
        // anything later.
        var forbidden = Layers.Skip(step).SelectMany(l => l).Where(r => r != room).ToArray();
        // The anchors make the match exact: forbidding Orbin.UI does not by itself forbid
        // Orbin.UI.Shop.
        string anyOf = "^(" + string.Join("|", forbidden.Select(Regex.Escape)) + ")$";
        Types().That().ResideInNamespace(room).Should().NotDependOnAny(Types().That().ResideInNamespaceMatching(anyOf))
            .Because($"{room} sits on step {step} of the layers").Check(Game);
    }

    [Fact]
    public void Every_namespace_of_the_game_has_its_step()
    {
        var placed = Layers.SelectMany(l => l).ToHashSet();
        // A namespace with no types of its own, such as a bare parent, needs no step.
        var unplaced = Game.Namespaces.Select(n => n.FullName).Where(n => n.StartsWith("Orbin", StringComparison.Ordinal) && !placed.Contains(n)
            && Game.Types.Any(t => t.Namespace.FullName == n));
        Assert.Empty(unplaced);
    }

    [Fact]
    public void No_two_rooms_use_each_other()
    {
        Slices().Matching("Orbin.(**)").Should().BeFreeOfCycles().Check(Game);
    }
}
