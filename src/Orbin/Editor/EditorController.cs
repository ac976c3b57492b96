using System.Numerics;
using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Shared;

namespace Orbin.Editor;

/// <summary>
/// Runs the board scene in edit mode: keeps the board showing the edited layout, paints the chosen kind where
/// the author presses or drags, refreshes the panel, and answers the editor's keys (Ctrl+Z, Ctrl+Y, Ctrl+S, F5).
/// </summary>
public sealed class EditorController : Component
{
    public GameBoard? board;

    /// <summary>Share of the screen's height the panel takes at the bottom; the board shows above it.</summary>
    public float panelShare;

    private readonly List<(Text Text, Func<string> Value)> labels = new();
    private readonly List<(Image Image, int Id)> swatches = new();
    private readonly List<(GameObject Target, Func<bool> Shown)> shown = new();
    private LevelEditor? editor;
    private (int Row, int Column)? lastPainted;
    private bool started;
    private bool leaveAsked;

    public static EditorController? Instance { get; private set; }

    public LevelEditor? Editor => editor;

    /// <summary>The kind a press paints; the empty kind clears.</summary>
    public int Selected { get; private set; } = GameObjectsSet.FirstMainId;

    /// <summary>The board's holder offset while the author scrolls a tall layout into view.</summary>
    public float Scroll { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        editor = EditorSession.Current;
        if (editor != null) editor.Changed += Changed;
    }

    protected override void OnDestroy()
    {
        if (editor != null) editor.Changed -= Changed;
        if (Instance == this) Instance = null;
    }

    /// <summary>A label the panel keeps up to date after every change.</summary>
    public void Bind(Text text, Func<string> value)
    {
        labels.Add((text, value));
        text.Value = value();
    }

    /// <summary>A control shown only while <paramref name="when"/> holds, checked after every change.</summary>
    public void BindShown(GameObject target, Func<bool> when)
    {
        shown.Add((target, when));
        target.SetActive(when());
    }

    /// <summary>The lowest scores for one, two and three stars, as play will set them for the board as it stands.</summary>
    public string StarScores { get; private set; } = "";

    /// <summary>A palette swatch, shown fully only while its kind is chosen.</summary>
    public void AddSwatch(Image image, int id)
    {
        swatches.Add((image, id));
        RefreshSwatches();
    }

    public void Select(int id)
    {
        Selected = id;
        RefreshSwatches();
    }

    protected override void Update()
    {
        if (editor == null) return;
        if (!started)
        {
            // The board has woken by now; build the grid it leaves to the editor in edit mode.
            started = true;
            Changed();
        }
        if (EditorSession.Proof is { } proof)
        {
            // Read before the summary, so the summary that is kept is the final one.
            bool ended = proof.Ended;
            var summary = proof.Summary();
            if (summary != EditorSession.ProofStatus)
            {
                EditorSession.ProofStatus = summary;
                RefreshLabels();
            }
            if (ended)
            {
                proof.Dispose();
                EditorSession.Proof = null;
            }
        }
        // A quick chord can press and let go of Control within one frame: it still counts.
        bool control = Input.GetKey(Key.Control) || Input.GetKeyDown(Key.Control) || Input.GetKeyUp(Key.Control);
        if (control && Input.GetKeyDown(Key.Z) && Input.GetKey(Key.Shift)) editor.Redo();
        else if (control && Input.GetKeyDown(Key.Z)) editor.Undo();
        else if (control && Input.GetKeyDown(Key.Y)) editor.Redo();
        else if (control && Input.GetKeyDown(Key.S)) Save();
        else if (Input.GetKeyDown(Key.F5)) PlayTest();
    }

    public void Save()
    {
        if (editor == null) return;
        UserLevels.Save(editor, EditorSession.SavePath, out var message);
        Tell(message);
    }

    /// <summary>Starts the bot on the level as it stands; the editor goes on while it plays.</summary>
    public void Prove()
    {
        if (editor == null || EditorSession.Proof != null) return;
        EditorSession.Proof = LevelProof.Begin(editor.Layout, GameData.Loader, out var error);
        EditorSession.ProofStatus = EditorSession.Proof?.Summary() ?? "Prove failed: " + error;
        RefreshLabels();
    }

    /// <summary>Plays the edited level from its start; the board scene comes back to the editor afterwards.</summary>
    public void PlayTest()
    {
        if (editor == null) return;
        EditorSession.PlayTesting = true;
        EditorSession.Status = "";
        SceneManager.LoadScene(GameInfo.BoardScene);
    }

    /// <summary>Leaves the editor; with unsaved changes the first press only warns.</summary>
    public void Close()
    {
        if (editor == null) return;
        if (editor.Unsaved && !leaveAsked)
        {
            leaveAsked = true;
            Tell("Unsaved changes: press Close again to leave without saving");
            return;
        }
        EditorSession.Close();
        SceneManager.LoadScene(GameInfo.MapScene);
    }

    public void Tell(string status)
    {
        EditorSession.Status = status;
        RefreshLabels();
    }

    public void BeginStroke(Vector2 screen, bool clear)
    {
        lastPainted = null;
        editor?.BeginStroke();
        PaintAt(screen, clear);
    }

    /// <summary>Paints the cell under a screen point once per stroke; a point between cells paints nothing.</summary>
    public void PaintAt(Vector2 screen, bool clear)
    {
        if (editor == null || CellAt(screen) is not { } cell || cell == lastPainted) return;
        lastPainted = cell;
        editor.Paint(cell.Row, cell.Column, clear ? GameObjectsSet.EmptyId : Selected);
    }

    public void EndStroke()
    {
        lastPainted = null;
        editor?.EndStroke();
    }

    /// <summary>Moves a layout taller than the view up and down, never past its first or last row.</summary>
    public void ScrollBy(float rows)
    {
        var grid = board?.grid;
        if (grid == null || board!.GridContainer == null) return;
        float shown = (Camera.Main?.OrthographicSize ?? 10f) * 2 - ViewBottomOffset();
        float room = Math.Max(0f, grid.VertSize * grid.YStep + grid.BubleRadius - shown);
        Scroll = Math.Clamp(Scroll + rows * grid.YStep, 0f, room);
        board.GridContainer.Position = new Vector3(0f, Scroll, 0f);
    }

    /// <summary>The cell of the board under a screen point, by the cells' own positions.</summary>
    public (int Row, int Column)? CellAt(Vector2 screen)
    {
        var grid = board?.grid;
        var cam = Camera.Main;
        if (grid?.Cells == null || cam == null) return null;
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        var point = new Vector2(w.X, w.Y);
        GridCell? best = null;
        float bestDistance = grid.BubleRadius;
        foreach (var c in grid.Cells)
        {
            if (!c.IsAlive()) continue;
            var p = c.Transform.Position;
            float d = Vector2.Distance(point, new Vector2(p.X, p.Y));
            if (d < bestDistance)
            {
                best = c;
                bestDistance = d;
            }
        }
        return best == null ? null : (best.Row, best.Column);
    }

    private float ViewBottomOffset()
    {
        var cam = Camera.Main;
        if (cam == null) return 0f;
        var bottom = cam.ScreenToWorldPoint(new Vector3(0f, panelShare * Screen.Height, 0f));
        return bottom.Y + cam.OrthographicSize;
    }

    private void Changed()
    {
        leaveAsked = false;
        if (board.IsAlive())
        {
            board!.CreateGameBoard(false);
            ScrollBy(0f);
            if (board.grid != null)
                StarScores = "Stars from " + string.Join(", ", BubblesPlayer.StarScores(board.AverageScoreOf(board.grid))) + " points";
        }
        RefreshLabels();
    }

    private void RefreshLabels()
    {
        foreach (var (target, when) in shown)
            if (target.IsAlive()) target.SetActive(when());
        foreach (var (text, value) in labels)
            if (text.IsAlive()) text.Value = value();
    }

    private void RefreshSwatches()
    {
        foreach (var (image, id) in swatches)
            if (image.IsAlive()) image.Color = id == Selected ? Color.White : new Color(1f, 1f, 1f, 0.35f);
    }
}
