using System.Globalization;

namespace Orbin.Engine;

/// <summary>
/// One stored value. A moment stored through <see cref="PrefsStore.SetMoment"/> is a text value whose text is its
/// round-trip form ("O"), kept as the moment itself so that storing one makes no string.
/// </summary>
public readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? Text, DateTime? Moment = null)
{
    /// <summary>The text of a text value, a moment's written out; none for the other kinds.</summary>
    public string? TextOrMoment => Text ?? Moment?.ToString("O", CultureInfo.InvariantCulture);
}
