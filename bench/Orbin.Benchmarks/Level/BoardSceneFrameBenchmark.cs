using BenchmarkDotNet.Attributes;
using Orbin.Board;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Shooting;
using Orbin.UI.Header;

namespace Orbin.Benchmarks.Level;

/// <summary>
/// One frame of the board scene while a finger aims at a full board: every component, tween and physics step,
/// the aim trace and the draw list. Target: under 2 ms median, 0 B allocated. With <see cref="Aids"/> the frame
/// also runs what a new player has on: the aiming tip, the colour-blind symbols, the key focus ring, and the
/// life timer counting down on a clock that follows the frames, saving to a real preferences file.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BoardSceneFrameBenchmark
{
    private HeadlessHost host = null!;
    private readonly DrawList drawList = new();
    private int frame;
    private string? prefsFolder;

    [Params(false, true)]
    public bool Aids { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = BoardScenePlay.LoadFullBoard(Aids ? TurnAidsOn : null);
        host.PointerDown(BoardScenePlay.Aim(host, 70));
        host.Step();
        if (!BubblesShooter.Instance!.CanShoot) throw new InvalidOperationException("the finger does not aim at the board");
        if (Aids && TipsController.Instance?.Shown != TipsController.AimKey) throw new InvalidOperationException("the aiming tip is not shown");
        if (Aids && LifeIncTimer.Instance?.IsWork != true) throw new InvalidOperationException("the life timer does not run");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (prefsFolder != null) Directory.Delete(prefsFolder, recursive: true);
    }

    [Benchmark]
    public int AimingFrame()
    {
        // The finger wanders a little, so every frame traces afresh.
        host.PointerMove(BoardScenePlay.Aim(host, 70 + (frame++ % 40)));
        host.Step();
        host.World.BuildDrawList(drawList);
        return drawList.Count;
    }

    private void TurnAidsOn(HeadlessHost fresh)
    {
        Clock.Source = new FrameClock(fresh);
        prefsFolder = Directory.CreateTempSubdirectory("orbin-bench-").FullName;
        Prefs.Store = new FilePrefsStore(Path.Combine(prefsFolder, "prefs.json"));
        ColourBlindMode.On = true;
        Prefs.SetInt(BubblesPlayer.savePrefix + "life", 3);
    }

    /// <summary>Wall-clock time that passes with the frames, so the life timer ticks every 60 frames.</summary>
    private sealed class FrameClock(HeadlessHost host) : IClock
    {
        private readonly DateTime start = DateTime.Now;

        public DateTime Now => start.AddSeconds(host.World.Time.UnscaledTime);
    }
}
