/*
 * Tells pointer events apart; InputState ends a press on Exit as on Up.
 */
namespace Orbin.Engine;

public enum PointerEventKind { Down, Move, Up, Exit, Wheel }
