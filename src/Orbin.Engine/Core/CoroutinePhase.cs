/*
 * Picks which waits a resume pass may end: WaitForEndOfFrame or the others.
 */
namespace Orbin.Engine;

internal enum CoroutinePhase { Normal, EndOfFrame }
