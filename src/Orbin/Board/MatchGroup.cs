/*
 * Compares and joins groups of cells by membership; a null or empty other group shares nothing and
 * adds nothing.
 */
namespace Orbin.Board;

/// <summary>The group an area query returns.</summary>
public class MatchGroup : CellsGroup
{
    public bool IsIntersectWithGroup(MatchGroup? other)
    {
        if (other == null || other.Length == 0) return false;
        foreach (var c in Cells)
            if (other.Contain(c)) return true;
        return false;
    }

    public void Merge(MatchGroup? other)
    {
        if (other == null || other.Length == 0) return;
        AddRange(other.Cells);
    }

    /// <summary>
    /// Order does not matter: equal lengths make the one-way check enough while neither group
    /// repeats a cell.
    /// </summary>
    public bool IsEqual(MatchGroup? other)
    {
        if (other == null || other.Length != Length) return false;
        foreach (var c in Cells)
            if (!other.Contain(c)) return false;
        return true;
    }
}
