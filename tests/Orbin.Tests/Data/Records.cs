/*
 * Flattens a layout and its mission into text, keeping targets and cells in list order, so the
 * same cells in another order compare as different.
 */
using Orbin.Data;

namespace Orbin.Tests.Data;

/// <summary>Everything a layout holds, as one text, so two layouts can be compared in a single assertion.</summary>
internal static class Records
{
    public static string Describe(LevelConstructSet l)
    {
        // The layout must have a mission; one without it throws below instead of being described.
        var m = l.levelMission!;
        var targets = string.Join(",", m.Targets.ObjectsList.Select(t => $"{t.ID}x{t.Count}"));
        return $"{l.Name} cat={l.Matchset?.Name} {l.VertSize}x{l.HorSize} d={l.DistX},{l.DistY} s={l.Scale} bg={l.backGroundNumber}\n"
            + $"mission '{m.Description}' time={m.TimeConstrain} loop={m.LoopTopRow} bubbles={m.BubblesCount} anchor={m.RaiseAnchor} targets={targets} moves={m.MovesConstrain}\n"
            + "main " + Cells(l.featuredCells) + "\nover " + Cells(l.overlays);
    }

    /// <summary>
    /// A missing list reads "none" and an empty one reads as nothing, so the two stay
    /// distinguishable.
    /// </summary>
    private static string Cells(List<CellData>? cells) =>
        cells == null ? "none" : string.Join(" ", cells.Select(c => $"{c.ID}@{c.Row},{c.Column}"));
}
