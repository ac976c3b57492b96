using System.Runtime.CompilerServices;
using Orbin.Engine;

namespace Orbin.Tests;

/// <summary>
/// The bottom of the fixture ladder: a fresh headless game (engine, empty store, quiet log) stepped frame by frame.
/// Above it stand the worlds that build a scene's parts (board, shooting, popups, sound, loader) and the worlds that
/// play the real scenes (a level, the map, a whole session); <see cref="ClockedWorld"/> also stops the wall clock.
/// </summary>
internal abstract class GameWorld
{
    protected GameWorld(float frameTime = 1f / 60f)
    {
        Log.ToConsole = false;
        Host = new HeadlessHost(frameTime);
    }

    public HeadlessHost Host { get; }

    /// <summary>Steps one frame at a time until <paramref name="done"/> holds; past <paramref name="seconds"/> it fails naming what never came.</summary>
    public void StepUntil(Func<bool> done, float seconds = 10f, [CallerArgumentExpression(nameof(done))] string what = "") =>
        Host.StepUntil(done, (int)MathF.Ceiling(seconds / Host.FrameTime), what);
}
