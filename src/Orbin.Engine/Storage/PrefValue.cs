namespace Orbin.Engine;

public readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? Text);
