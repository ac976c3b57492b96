/*
 * Tells how a DrawItem is drawn; a default item is Sprite.
 */
namespace Orbin.Engine;

public enum DrawKind { Sprite, Sliced, Filled, Text, Solid }
