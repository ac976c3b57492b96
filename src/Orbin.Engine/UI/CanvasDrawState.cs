namespace Orbin.Engine;

/// <summary>What a canvas passes down while drawing its tree: group alpha, clip rectangle, layer and scale.</summary>
internal readonly record struct CanvasDrawState(float Alpha, RectF? Clip, int Layer, float Scale);
