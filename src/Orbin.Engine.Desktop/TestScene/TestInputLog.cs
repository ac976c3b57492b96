using System.Globalization;

namespace Orbin.Engine.Desktop;

/// <summary>The test scene's record of what input reached the game, one log line per event, for the window tests.</summary>
internal sealed class TestInputLog : Component
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    protected internal override void Start() => Log.Info("test scene: ready");

    protected internal override void Update()
    {
        var input = GameObject.World.Input;
        foreach (var e in input.PointerEvents)
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"test scene: pointer {e.Kind} {e.PointerId} at {e.Position.X:0},{e.Position.Y:0}"));
        foreach (var k in Keys)
        {
            if (input.GetKeyDown(k)) Log.Info($"test scene: key down {k}");
            if (input.GetKeyUp(k)) Log.Info($"test scene: key up {k}");
        }
        if (input.TypedText.Count > 0) Log.Info($"test scene: typed '{new string(input.TypedText.ToArray())}'");
    }
}
