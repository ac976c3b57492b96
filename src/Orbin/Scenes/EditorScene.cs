/*
 * Lays out the level editor's interface and wires it to the open LevelEditor. Build makes a canvas
 * with an EditorController, a painting surface above and a panel below, then fills the panel from
 * top to bottom by lowering y. Buttons call the editor or the controller directly. Texts are given
 * to the controller as functions, so they are worked out from the editor's state and not fixed at
 * build time. The helpers take panel coordinates from the bottom-left corner, and At converts
 * them.
 */
using System.Globalization;
using System.Numerics;
using Orbin.Data;
using Orbin.Editor;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Scenes.Windows;

namespace Orbin.Scenes;

/// <summary>
/// The editor's part of the board scene in edit mode: a painting surface over the board and, below it, the panel
/// with the palette of every kind a cell can hold, the size and mission controls, the actions and the checks.
/// </summary>
internal static class EditorScene
{
    public const string PanelName = "EditorPanel";
    public const string PainterName = "EditorPainter";
    public const string ChecksName = "EditorChecks";
    public const string StatusName = "EditorStatus";
    public const string ProofName = "EditorProof";
    public const string StarsName = "EditorStars";
    /// <summary>
    /// Shared by the panel, the lower edge of the painter, panelShare and At, so all four follow a
    /// change. The rows are placed downwards from it, and at 700 the lowest text ends 13 above the
    /// panel's bottom.
    /// </summary>
    public const float PanelHeight = 700f;

    // Above the board's own canvas and its touch pad, below the popups.
    private const int CanvasOrder = 50;
    private const float Width = Canvas.ReferenceWidth;
    private const float Row = 104f;
    private const float Label = 38f;
    private const float Small = 30f;
    private const float StepperLabel = 30f;
    private static readonly Color PanelColor = new(0.06f, 0.1f, 0.2f, 0.94f);

    public static EditorController Build(GameBoard board)
    {
        // An open session is a precondition: BoardScene chooses edit mode only when
        // EditorSession.Current is set.
        var editor = EditorSession.Current!;
        var canvas = UiKit.Canvas("EditorCanvas", CanvasOrder);
        var controller = canvas.AddComponent<EditorController>();
        controller.board = board;
        // The part of the reference height the panel covers, as a fraction and not in canvas
        // units.
        controller.panelShare = PanelHeight / Canvas.ReferenceHeight;

        var painterGo = GameObject.CreateUI(PainterName, canvas.Transform);
        var painterRect = painterGo.RectTransform!;
        painterRect.Stretch();
        // The surface starts where the panel ends, so a touch on the panel does not also reach the
        // board painter.
        painterRect.OffsetMin = new Vector2(0f, PanelHeight);
        var surface = painterGo.AddComponent<Image>();
        // Fully transparent so the board shows through, while the raycast target still receives
        // the pointer.
        surface.Color = new Color(1f, 1f, 1f, 0f);
        surface.RaycastTarget = true;
        painterGo.AddComponent<BoardPainter>().controller = controller;

        var panel = UiKit.Panel(canvas.Transform, PanelName, SpriteLibrary.Get("ui_white"), Vector2.Zero, new Vector2(0f, PanelHeight));
        panel.Color = PanelColor;
        var rect = panel.RectTransform!;
        // Re-anchors the panel to the bottom edge at full width. With the anchors stretched in x,
        // a SizeDelta of 0 there means as wide as the canvas.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, PanelHeight);
        var p = panel.Transform;

        Palette(p, controller, editor.Catalogue, PanelHeight - 70f);

        // Rows are given by their centre: the palette is at 630, this one at 516, and the next two
        // at 412 and 308.
        float y = PanelHeight - 70f - Row - 10f;
        Stepper(p, controller, 20f, y, () => $"Rows {editor.Layout.VertSize}", () => editor.SetRows(editor.Layout.VertSize - 1), () => editor.SetRows(editor.Layout.VertSize + 1));
        Stepper(p, controller, 370f, y, () => $"Columns {editor.Layout.HorSize}", () => editor.SetColumns(editor.Layout.HorSize - 1), () => editor.SetColumns(editor.Layout.HorSize + 1));
        // The stored number counts from zero, so background 0 reads as 1.
        Stepper(p, controller, 720f, y, () => $"Backdrop {editor.Layout.backGroundNumber + 1}", editor.PreviousBackground, editor.NextBackground);

        y -= Row;
        var mission = editor.Layout.levelMission!;
        TextButton(p, "KindButton", 20f, y, 330f, () => KindName(editor.Kind), () => editor.SetKind(NextKind(editor.Kind)), controller);
        Stepper(p, controller, 370f, y, () => $"Shots {mission.MovesConstrain}", () => editor.SetShots(mission.MovesConstrain - 1), () => editor.SetShots(mission.MovesConstrain + 1));
        // One control with three meanings: its label and Step must agree on the kind. For the
        // other kinds it only reports the colours, so the last function hides its buttons.
        Stepper(p, controller, 720f, y, () => editor.Kind switch
            {
                LevelType.TimeLevel => $"Seconds {mission.TimeConstrain}",
                LevelType.FishLevel => $"Fish {mission.GetTargetCount(editor.TargetKind)}",
                _ => $"Colours {editor.Colours}",
            },
            () => Step(editor, -1), () => Step(editor, 1), () => editor.Kind is LevelType.TimeLevel or LevelType.FishLevel);

        y -= Row;
        float x = 20f;
        foreach (var (name, label, run) in new (string, string, Action)[]
        {
            ("UndoButton", "Undo", editor.Undo), ("RedoButton", "Redo", editor.Redo), ("SaveButton", "Save", controller.Save),
            ("PlayButton", "Play F5", controller.PlayTest), ("ProveButton", "Prove", controller.Prove), ("CloseButton", "Close", controller.Close),
        })
        {
            // Buttons are 164 wide and start 174 apart, leaving a gap of 10; the sixth ends at
            // 1054.
            TextButton(p, name, x, y, 164f, () => label, run, controller);
            x += 174f;
        }

        var status = Line(p, StatusName, y - 62f, 40f, Label);
        controller.Bind(status, () => $"{editor.Layout.Name}{(editor.Unsaved ? " *" : "")}   {EditorSession.Status}");
        var stars = Line(p, StarsName, y - 102f, 36f, Small);
        controller.Bind(stars, () => controller.StarScores);
        var proof = Line(p, ProofName, y - 140f, 36f, Small);
        controller.Bind(proof, () => EditorSession.ProofStatus);
        // Written as top edge, then half the height: with y at 308 the centre is 78, and the text
        // spans 143 down to 13, clear of the proof line above.
        var checks = Line(p, ChecksName, y - 165f - 65f, 130f, Small);
        checks.Wrap = true;
        checks.Alignment = TextAnchor.UpperLeft;
        // Only the first four problems are listed, to suit the fixed height of the box.
        controller.Bind(checks, () => editor.Checks.Count == 0 ? "No problems found." : string.Join("\n", editor.Checks.Take(4)));
        return controller;
    }

    private static void Palette(Transform panel, EditorController controller, GameObjectsSet? catalogue, float y)
    {
        // The empty kind comes first and does not depend on the catalogue, so erasing works
        // without one and the division below has a count of at least 1.
        var kinds = new List<(int Id, Sprite? Sprite)> { (GameObjectsSet.EmptyId, SpriteLibrary.Get("cell_empty")) };
        if (catalogue != null)
        {
            kinds.AddRange(catalogue.MainObjects.Select(k => (k.id, k.ObjectImage)));
            kinds.AddRange(catalogue.OverlayObjects.Select(k => (k.id, k.ObjectImage)));
        }
        // All kinds share one row inside margins of 20. Ten kinds get a tenth of that width each,
        // less a gap of 8, and few kinds stop growing at 96.
        float size = Math.Min(96f, (Width - 40f) / kinds.Count - 8f);
        float x = 20f + size / 2;
        foreach (var (id, sprite) in kinds)
        {
            int kind = id;
            var button = UiKit.IconButton(panel, "Kind" + id.ToString(CultureInfo.InvariantCulture), "cell_empty", At(x, y), new Vector2(size, size), () => controller.Select(kind));
            var image = button.GetComponent<Image>()!;
            // Replaces the placeholder picture the button was made with by the kind's own image.
            image.Sprite = sprite;
            controller.AddSwatch(image, id);
            x += size + 8f;
        }
    }

    /// <summary>A value between a minus and a plus button; with <paramref name="settable"/> the buttons show only while it holds.</summary>
    private static void Stepper(Transform panel, EditorController controller, float left, float y, Func<string> value, Action less, Action more,
        Func<bool>? settable = null)
    {
        // Seen from left, minus covers 0 to 80, the value 82 to 258 and plus 258 to 338. Callers
        // place steppers 350 apart, which leaves 12 between them.
        var minus = UiKit.IconButton(panel, "Less", "ui_minus", At(left + 40f, y), new Vector2(80f, 80f), less);
        var text = Line(panel, "Value", y, 80f, StepperLabel, left + 82f, 176f);
        text.Alignment = TextAnchor.MiddleCenter;
        controller.Bind(text, value);
        var plus = UiKit.IconButton(panel, "More", "ui_plus", At(left + 298f, y), new Vector2(80f, 80f), more);
        // Without a condition the buttons are not bound and simply stay visible.
        if (settable == null) return;
        controller.BindShown(minus.GameObject, settable);
        controller.BindShown(plus.GameObject, settable);
    }

    /// <summary>
    /// The label is a function because a caption can change, as KindButton's does with each press;
    /// fixed captions return the same string.
    /// </summary>
    private static void TextButton(Transform panel, string name, float left, float y, float width, Func<string> label, Action run, EditorController controller)
    {
        var size = new Vector2(width, 84f);
        var button = UiKit.Button(panel, name, "ui_button", "", At(left + width / 2, y), size, run);
        // The editor's own words are not in the string tables: it is an author's tool, in English like the loader's reports.
        var text = UiKit.Label(button.Transform, "Label", "", Label, Vector2.Zero, size);
        text.Color = Color.White;
        text.OutlineWidth = 3;
        text.OutlineColor = new Color(0, 0, 0, 0.5f);
        controller.Bind(text, label);
    }

    private static Text Line(Transform panel, string name, float y, float height, float fontSize, float left = 20f, float width = Width - 40f)
    {
        var go = GameObject.CreateUI(name, panel);
        var rt = go.RectTransform!;
        rt.SizeDelta = new Vector2(width, height);
        // Half the width turns the left edge into the centre that At positions; y is already the
        // centre.
        rt.AnchoredPosition = At(left + width / 2, y);
        var text = go.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Wrap = false;
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
        return text;
    }

    // Panel coordinates from its bottom-left corner to anchored positions about its centre.
    private static Vector2 At(float x, float y) => new(x - Width / 2, y - PanelHeight / 2);

    /// <summary>
    /// Seconds move by 5 and fish by 1, so one press of minus takes 60 seconds to 55. Other kinds
    /// change nothing, which matches their hidden buttons.
    /// </summary>
    private static void Step(LevelEditor editor, int by)
    {
        var m = editor.Layout.levelMission!;
        if (editor.Kind == LevelType.TimeLevel) editor.SetSeconds(m.TimeConstrain + by * 5);
        else if (editor.Kind == LevelType.FishLevel) editor.SetFishCount(m.GetTargetCount(editor.TargetKind) + by);
    }

    /// <summary>
    /// Goes round top row, time, anchor, fish and back to top row. The last arm closes the circle
    /// and also catches any kind not named, so a new kind needs its own arm here and in KindName.
    /// </summary>
    private static LevelType NextKind(LevelType kind) => kind switch
    {
        LevelType.LoopTopRowLevel => LevelType.TimeLevel,
        LevelType.TimeLevel => LevelType.AnchorLevel,
        LevelType.AnchorLevel => LevelType.FishLevel,
        _ => LevelType.LoopTopRowLevel,
    };

    private static string KindName(LevelType kind) => kind switch
    {
        LevelType.TimeLevel => "Goal: time",
        LevelType.AnchorLevel => "Goal: anchor",
        LevelType.FishLevel => "Goal: fish",
        _ => "Goal: top row",
    };
}
