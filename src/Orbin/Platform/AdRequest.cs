namespace Orbin.Platform;

/// <summary>What an interstitial is loaded with; ours asks for nothing in particular.</summary>
public sealed class AdRequest
{
}
