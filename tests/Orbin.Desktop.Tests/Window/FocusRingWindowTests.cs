/*
 * Brings up the map's quit question with Escape in a real window and checks on pictures of the
 * screen that the yellow ring starts around Yes and goes to No after the right arrow. The button
 * rectangles come from MapButtons in canvas units, and RingAround turns them into screen pixels
 * and counts the yellow ones. Escape is sent only after the log reports the map, and the first
 * picture is taken only after it reports the question.
 */
using Orbin.Engine;
using Color = (int R, int G, int B);

namespace Orbin.Desktop.Tests.Window;

/// <summary>The keyboard's focus ring in a real window, moved by real key presses.</summary>
[Collection(DisplayCollection.Name)]
public sealed class FocusRingWindowTests(DisplayServer display) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orbin-focus").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private static bool RingYellow(Color c) => c.R > 220 && c.G > 180 && c.G < 240 && c.B < 80;

    /// <summary>
    /// Ring-yellow pixels in the bands just above and below a button (window of 540 × 960, half the canvas); the
    /// sides are left out, where a neighbour's ring may come close.
    /// </summary>
    private static int RingAround(Screenshot shot, (int X, int Y) origin, RectF button)
    {
        int count = 0;
        int left = (int)(button.X / 2) + 6, right = (int)(button.XMax / 2) - 6;
        // Canvas y grows upwards and window y downwards, so a button from y 800 to 1000 has its
        // top edge at row 460 and its bottom edge at row 560.
        int top = 960 - (int)(button.YMax / 2), bottom = 960 - (int)(button.Y / 2);
        // Each band is seven rows high, 4 to 10 pixels outside the edge, so yellow on the button
        // itself does not count.
        foreach (int edge in new[] { top - 7, bottom + 7 })
            for (int y = edge - 3; y <= edge + 3; y++)
                for (int x = left; x <= right; x++)
                    if (RingYellow(shot.At(origin.X + x, origin.Y + y))) count++;
        return count;
    }

    [SkippableFact]
    public void The_quit_question_shows_the_ring_on_Yes_and_the_right_arrow_moves_it_to_No()
    {
        var (yes, no) = MapButtons.QuitButtons;
        using var w = GameWindow.Open(display, 540, 960, "--scene", "0");
        w.WaitFor("Map gui controller started");
        w.Key("Escape");
        w.WaitFor("Asking whether to quit");
        // The pictures cover the whole screen, so the window's position must be added to every
        // button coordinate.
        var m = System.Text.RegularExpressions.Regex.Match(w.X.Run("getwindowgeometry", w.Id), @"Position: (\d+),(\d+)");
        var origin = (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value));

        Screenshot Shot(string name) => Screenshot.OfScreen(w.Display, Path.Combine(folder, name));
        Screenshot first = Shot("yes.png");
        for (int i = 0; i < 20 && RingAround(first, origin, yes) < 100; i++)
        {
            Thread.Sleep(250);
            first = Shot("yes.png");
        }
        Assert.True(RingAround(first, origin, yes) >= 100, $"the ring around Yes: {RingAround(first, origin, yes)} yellow pixels");
        Assert.True(RingAround(first, origin, no) < 20, $"no ring around No yet: {RingAround(first, origin, no)}");

        w.Key("Right");
        Screenshot moved = Shot("no.png");
        // Key returns without waiting for the game, so the ring gets up to 20 more pictures, 250
        // ms apart, to arrive.
        for (int i = 0; i < 20 && RingAround(moved, origin, no) < 100; i++)
        {
            Thread.Sleep(250);
            moved = Shot("no.png");
        }
        Assert.True(RingAround(moved, origin, no) >= 100, $"the ring around No: {RingAround(moved, origin, no)} yellow pixels");
        Assert.True(RingAround(moved, origin, yes) < 20, $"the ring left Yes: {RingAround(moved, origin, yes)}");
        Assert.False(w.Game.HasExited);
    }
}
