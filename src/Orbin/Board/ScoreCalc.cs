/*
 * Multiplies a per-bubble value, raised by leftover moves, by bubblesCount; with that field at 0
 * the score is 0.
 */
namespace Orbin.Board;

/// <summary>A score formula rewarding moves left over.</summary>
public class ScoreCalc
{
    public int baseBubbleScore = 10;
    public int resultMoves;
    public int bubblesCount;

    public int GetScore(ref int bubbleScore)
    {
        bubbleScore = baseBubbleScore;
        // The first move earns nothing: 1 gives 0, 3 gives 20.
        int bonus = resultMoves >= 1 ? 10 * resultMoves - 10 : 0;
        return (baseBubbleScore + bonus + 15) * bubblesCount;
    }
}
