namespace Orbin.Platform;

/// <summary>A video advertising service with named placements.</summary>
public interface IVideoAdService
{
    bool IsInitialized { get; }

    void Initialize(string gameId, bool testMode);

    /// <summary>Whether a video of <paramref name="placementId"/> can be shown now.</summary>
    bool IsReady(string placementId);

    void Show(string placementId, ShowOptions? options = null);
}
