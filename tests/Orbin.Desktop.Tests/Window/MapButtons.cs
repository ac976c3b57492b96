using Orbin.Engine;
using Orbin.Map;
using Orbin.Scenes;
using Orbin.Shared;

namespace Orbin.Desktop.Tests.Window;

/// <summary>Where the level buttons of a fresh map sit on the canvas, found by opening the map headless.</summary>
internal static class MapButtons
{
    private static readonly Lazy<(float X, float Y)[]> centres = new(Measure);

    public static (float X, float Y) Centre(int level) => centres.Value[level - 1];

    private static (float X, float Y)[] Measure()
    {
        Log.ToConsole = false;
        var host = new HeadlessHost();
        GameEntry.RegisterScenes();
        host.LoadScene(GameInfo.MapScene);
        host.Step(2);
        return MapController.Instance!.mapLevelButtons
            .Select(b => b.GameObject.RectTransform!.WorldRect.Center)
            .Select(c => (c.X, c.Y)).ToArray();
    }
}
