using Orbin.Board;
using Orbin.Tests.Board;

namespace Orbin.Tests.Level;

/// <summary>Board drawings for the level rules: rows of red bubbles with chosen cells left empty.</summary>
internal static class Boards
{
    /// <summary>Row <paramref name="r"/> of an 11-wide board, full of red except the <paramref name="empty"/> columns.</summary>
    public static string Full(int r, params int[] empty) =>
        string.Join(' ', Enumerable.Range(0, 11 - (r & 1)).Select(c => empty.Contains(c) ? "." : "r"));

    /// <summary>Two service rows, then rows 2 … <paramref name="lastFullRow"/> full except a corridor, then empty rows.</summary>
    public static string[] Corridor(int lastFullRow, int[] evenEmpty, int[] oddEmpty)
    {
        var rows = new List<string> { ".", "." };
        for (int r = 2; r <= lastFullRow; r++) rows.Add(Full(r, (r & 1) == 0 ? evenEmpty : oddEmpty));
        return rows.ToArray();
    }

    public static BubbleGrid Grid(BoardFixture f, int vertSize, params string[] rows) =>
        new(f.Layout(vertSize, 11, rows), f.Holder.Transform, 0, GameMode.Play);
}
