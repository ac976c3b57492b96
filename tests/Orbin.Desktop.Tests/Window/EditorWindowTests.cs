using System.Diagnostics;

namespace Orbin.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public sealed class EditorWindowTests(DisplayServer display) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orbin-editor").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    // Window pixels of a 540 × 960 window: half the canvas, y counted from the top.
    private static (int X, int Y) Window(float canvasX, float canvasY) => ((int)(canvasX / 2), (int)(Orbin.Engine.Canvas.ReferenceHeight / 2) - (int)(canvasY / 2));

    // The blue swatch: sixth on the palette row, after the eraser and five bubbles.
    private static readonly (int X, int Y) BlueSwatch = Window(68 + 104 * 5, 630);

    // Level 2's row 8 is empty; its middle cell (column 5) sits on x = 0.
    private const float CellY = 9.5f - 8 * 0.866f;
    private static readonly (int X, int Y) EmptyCell = Window(Orbin.Engine.Canvas.ReferenceWidth / 2, (CellY + 10f) / 20f * Orbin.Engine.Canvas.ReferenceHeight);

    private Screenshot Capture(GameWindow w, string name)
    {
        var path = Path.Combine(folder, name + ".png");
        var import = Process.Start(new ProcessStartInfo("import", ["-display", w.X.Display, "-window", w.Id, path]) { UseShellExecute = false })!;
        import.WaitForExit();
        Skip.If(import.ExitCode != 0 || !File.Exists(path), "ImageMagick's import cannot capture the window");
        return new Screenshot(path);
    }

    private static bool Blue((int R, int G, int B) c) => c.B > 150 && c.R < 100;

    /// <summary>Captures the window until the cell shows blue or not, as expected; the frame after the input may not be drawn yet.</summary>
    private void CellShows(GameWindow w, string name, bool blue)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        (int R, int G, int B) seen;
        do
        {
            seen = Capture(w, name).AtWorld(0f, CellY, 10f);
            if (Blue(seen) == blue) return;
            Thread.Sleep(100);
        }
        while (DateTime.UtcNow < deadline);
        Assert.Fail($"{name}: the cell shows {seen}, expected {(blue ? "blue" : "no blue")}");
    }

    [SkippableFact]
    public void The_mouse_paints_with_the_palette_the_right_button_clears_and_Ctrl_Z_brings_it_back()
    {
        using var w = GameWindow.Open(display, 540, 960, "--edit", "2");
        w.WaitFor("start edit mode");
        CellShows(w, "before", blue: false);

        w.Click(BlueSwatch.X, BlueSwatch.Y);
        w.Click(EmptyCell.X, EmptyCell.Y);
        CellShows(w, "painted", blue: true);

        int from = w.Game.Lines.Count;
        w.X.Run("mousedown", "3");
        w.WaitFor("host: pointer Down -1", from);
        w.X.Run("mouseup", "3");
        w.WaitFor("host: pointer Up -1", from);
        CellShows(w, "cleared", blue: false);

        from = w.Game.Lines.Count;
        w.Key("ctrl+z");
        w.WaitFor("host: key up Z", from);
        CellShows(w, "undone", blue: true);
    }
}
