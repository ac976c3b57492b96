/*
 * Wheel events carry notches but no position; Leave carries neither.
 */
namespace Orbin.Engine.Desktop;

internal enum WindowMouseKind { Move, Down, Up, Wheel, Leave, RightDown, RightUp }
