namespace Orbin.Data;

/// <summary>
/// The largest content the game takes (content/levels/README.md states them for level authors). A file, a
/// board or a list beyond these is refused with a message; a budget beyond them is brought down to the bound.
/// </summary>
public static class DataLimits
{
    /// <summary>Bytes of one content file (catalogue, level list, layout, shop, settings); ours are a few kilobytes.</summary>
    public const long MaxFileBytes = 1 << 20;

    public const int MaxRows = 100;
    public const int MaxColumns = 20;

    /// <summary>Layouts in the level list.</summary>
    public const int MaxLevels = 10000;

    /// <summary>Kinds in each of the catalogue's lists, and its backgrounds.</summary>
    public const int MaxKinds = 1000;

    /// <summary>Keys of a layout's legend.</summary>
    public const int MaxLegendKeys = 256;

    /// <summary>Targets of one mission.</summary>
    public const int MaxTargets = 16;

    /// <summary>Shots, seconds and target counts of a mission.</summary>
    public const int MaxMoves = 9999;
    public const int MaxSeconds = 24 * 3600;
    public const int MaxTargetCount = 9999;

    /// <summary>Offers in each shop list, and rewards of one offer.</summary>
    public const int MaxOffers = 100;
    public const int MaxRewards = 16;

    /// <summary>Characters of a mission description.</summary>
    public const int MaxDescription = 500;

    /// <summary>A list's length, or why it is refused ("holds N entries, more than M").</summary>
    public static string? TooLong(int count, int max, string what) =>
        count > max ? $"holds {count} {what}, more than the {max} the game takes" : null;
}
