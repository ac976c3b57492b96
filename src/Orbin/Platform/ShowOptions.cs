namespace Orbin.Platform;

/// <summary>What the video service is told when it shows a placement.</summary>
public sealed class ShowOptions
{
    /// <summary>Called once when the video ends, or at once with <see cref="VideoShowResult.Failed"/> when it cannot play.</summary>
    public Action<VideoShowResult>? resultCallback;
}
