using System.Numerics;
using Orbin.Board;

namespace Orbin.Bot;

/// <summary>
/// The shot the bot settled on: where the finger goes (screen pixels), the cell the bubble should land in,
/// how much the shot is worth, and whether the two waiting bubbles are swapped first.
/// </summary>
internal sealed record ShotChoice(Vector2 Screen, float Angle, GridCell FreeCell, float Value, bool SwapFirst);
