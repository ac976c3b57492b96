using Orbin.Engine;
using Orbin.Map;
using Orbin.Scenes;
using Orbin.Shared;

namespace Orbin.Desktop.Tests.Window;

/// <summary>Where the level buttons of a fresh map sit on the canvas, found by opening the map headless.</summary>
internal static class MapButtons
{
    private static readonly Lazy<(float X, float Y)[]> centres = new(Measure);

    private static readonly Lazy<(float X, float Y)> quitNo = new(MeasureQuitNo);

    public static (float X, float Y) Centre(int level) => centres.Value[level - 1];

    /// <summary>The No button of the map's quit question.</summary>
    public static (float X, float Y) QuitNo => quitNo.Value;

    private static (float X, float Y) MeasureQuitNo()
    {
        Log.ToConsole = false;
        var host = new HeadlessHost();
        GameEntry.RegisterScenes();
        host.LoadScene(GameInfo.MapScene);
        host.Step(2);
        MapGuiController.AskToQuit();
        var box = EngineObject.FindObjectsOfType<Orbin.UI.WarningMessageController>().Single();
        host.StepUntil(() => box.IsVisible(), 300);
        var c = box.noButton!.GameObject.RectTransform!.WorldRect.Center;
        return (c.X, c.Y);
    }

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
