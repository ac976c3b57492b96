using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Boosters;

/// <summary>The regular bubble a booster bubble stands in for: its kind and how it is drawn.</summary>
public readonly record struct SetAsideBubble(MainObjectData? Data, Sprite? Sprite, SpriteRenderer? Renderer);
