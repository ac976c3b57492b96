namespace Orbin.Platform;

/// <summary>How a rewarded video ended.</summary>
public enum VideoShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
