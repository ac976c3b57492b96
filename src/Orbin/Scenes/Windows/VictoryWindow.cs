/*
 * Builds the victory popup and the paths its stars fly along. Build gets the frame and a
 * VictoryWindowController, then adds the empty stars, the score texts, the button row and finally
 * the full stars, and hands the controller the stars, curves and speed. The slot positions serve
 * both the empty stars and Curve, so a flight ends where its slot is drawn. Nothing moves here:
 * the controller receives what the flight needs.
 */
using System.Numerics;
using Orbin.Animation;
using Orbin.Engine;
using Orbin.UI;
using Orbin.UI.LevelWindows;

namespace Orbin.Scenes.Windows;

/// <summary>
/// The victory window: it scales in from its centre; the stars reached wait above the score and arc into
/// their slots.
/// </summary>
internal static class VictoryWindow
{
    /// <summary>Where the full stars wait before they fly, in the panel.</summary>
    public static readonly Vector2 StarStart = new(0, 80);

    /// <summary>
    /// The middle slot sits 50 units above the side ones, and its star is larger, 240 against 190.
    /// Moving a slot here moves its empty star and its curve together.
    /// </summary>
    public static readonly Vector2 LeftSlot = new(-240, 290);
    public static readonly Vector2 MiddleSlot = new(0, 340);
    public static readonly Vector2 RightSlot = new(240, 290);

    /// <summary>Canvas units per second along a curve.</summary>
    public const float StarSpeed = 900f;

    public static GameObject Build()
    {
        var options = new WindowOptions(new ScaleAnim { time = 0.3f }, new ScaleAnim { time = 0.2f }) { instantiatePosition = Position.Center };
        var panel = WindowBuilder.Window<VictoryWindowController>(WindowTemplates.VictoryWindow,
            new Vector2(WindowBuilder.PanelWidth, 1200), options, out var victory, out _);
        UiKit.Label(panel, "Title", "victory.title", 80, new Vector2(0, 500), new Vector2(800, 120));

        victory.starLeftEmpty = Star(panel, "StarLeftEmpty", "ui_star_empty", LeftSlot, 190);
        victory.starMiddleEmpty = Star(panel, "StarMiddleEmpty", "ui_star_empty", MiddleSlot, 240);
        victory.starRightEmpty = Star(panel, "StarRightEmpty", "ui_star_empty", RightSlot, 190);

        UiKit.Label(panel, "ScoreCaption", "victory.score", 50, new Vector2(0, -60), new Vector2(600, 80));
        victory.scoreText = UiKit.Label(panel, "Score", "", 100, new Vector2(0, -160), new Vector2(700, 130));
        victory.missionDescriptionText = UiKit.Label(panel, "MissionDescription", "", 44, new Vector2(0, -290), new Vector2(800, 110));

        // Three buttons of 250 and two gaps of 30 take 810 of the 840 units.
        var row = UiKit.ButtonRow(panel, new Vector2(0, -450), new Vector2(840, WindowBuilder.ButtonHeight));
        var size = new Vector2(250, WindowBuilder.ButtonHeight);
        // The row's layout group places the buttons in the order they are added, so their own
        // position is left at zero.
        UiKit.Button(row, "MapButton", "ui_button", "victory.map", Vector2.Zero, size, victory.Cancel_Click);
        UiKit.Button(row, "ReplayButton", "ui_button", "victory.replay", Vector2.Zero, size, victory.Replay_Click);
        UiKit.Button(row, "NextButton", "ui_button_green", "victory.next", Vector2.Zero, size, victory.Next_Click);

        // After the slots, so a star that arrives covers its slot.
        victory.starLeftFull = Star(panel, "StarLeftFull", "ui_star_full", StarStart, 190);
        // A full star needs the size of its empty one, or the slot would show around it or be
        // hidden unevenly.
        victory.starMiddleFull = Star(panel, "StarMiddleFull", "ui_star_full", StarStart, 240);
        victory.starRightFull = Star(panel, "StarRightFull", "ui_star_full", StarStart, 190);
        victory.curveLeft = Curve(panel, "CurveLeft", LeftSlot, -1);
        victory.curveMiddle = Curve(panel, "CurveMiddle", MiddleSlot, 0);
        victory.curveRight = Curve(panel, "CurveRight", RightSlot, 1);
        victory.speed = StarSpeed;
        return victory.GameObject;
    }

    private static Image Star(RectTransform panel, string name, string sprite, Vector2 position, float size) =>
        UiKit.Picture(panel, name, sprite, position, new Vector2(size, size));

    /// <summary>An arc from the waiting place to the slot, bulging outwards on <paramref name="side"/>; in the slot's space.</summary>
    private static SceneCurve Curve(RectTransform panel, string name, Vector2 slot, int side)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(panel, false);
        var curve = go.AddComponent<SceneCurve>();
        // Points are offsets from the slot, so the path ends at zero. For the left slot the start
        // is (0, 80) - (-240, 290) = (240, -210).
        var from = StarStart - slot;
        // The left star's bulge is (-160, 60), so its inner points are (-16, -66) and (-68, -4.5):
        // it swings past the slot and comes back from outside. The middle star has no side to lean
        // to and bulges upwards instead, rising 31 units above its slot before it settles.
        var bulge = new Vector2(side * 160, side == 0 ? 120 : 60);
        curve.curve = new CatmullRomCurve([
            new Vector3(from, 0),
            new Vector3(from * 0.6f + bulge, 0),
            new Vector3(from * 0.25f + bulge * 0.8f, 0),
            Vector3.Zero,
        ]);
        curve.created = true;
        return curve;
    }
}
