using Orbin.Engine;
using Orbin.Map;
using Orbin.Scenes;
using Orbin.Shared;

namespace Orbin.Desktop.Tests.Window;

/// <summary>Where the level buttons of a fresh map sit on the canvas, found by opening the map headless.</summary>
internal static class MapButtons
{
    private static readonly Lazy<(float X, float Y)[]> centres = new(Measure);

    private static readonly Lazy<(RectF Yes, RectF No)> quitButtons = new(MeasureQuitButtons);

    public static (float X, float Y) Centre(int level) => centres.Value[level - 1];

    /// <summary>The No button of the map's quit question.</summary>
    public static (float X, float Y) QuitNo => (quitButtons.Value.No.Center.X, quitButtons.Value.No.Center.Y);

    /// <summary>The canvas rectangles of the quit question's Yes and No.</summary>
    public static (RectF Yes, RectF No) QuitButtons => quitButtons.Value;

    private static (RectF Yes, RectF No) MeasureQuitButtons()
    {
        Log.ToConsole = false;
        var host = new HeadlessHost();
        GameEntry.RegisterScenes();
        host.LoadScene(GameInfo.MapScene);
        host.Step(2);
        MapGuiController.AskToQuit();
        var box = EngineObject.FindObjectsOfType<Orbin.UI.WarningMessageController>().Single();
        host.StepUntil(() => box.IsVisible(), 300);
        return (box.yesButton!.GameObject.RectTransform!.WorldRect, box.noButton!.GameObject.RectTransform!.WorldRect);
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
