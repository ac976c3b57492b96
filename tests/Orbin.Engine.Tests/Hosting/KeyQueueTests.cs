/*
 * Checks how key events that arrive between two frames are spread over the following frames, by
 * queuing four quick taps and logging what each of eight frames reports.
 */
namespace Orbin.Engine.Tests.Hosting;

public class KeyQueueTests
{
    [Fact]
    public void Taps_faster_than_a_frame_are_each_a_press_in_a_frame_of_its_own_and_in_order()
    {
        var host = new HeadlessHost();
        var input = host.World.Input;
        // Three taps of Left and one of Enter, all between two frames.
        for (int i = 0; i < 3; i++)
        {
            host.KeyDown(Key.Left);
            host.KeyRelease(Key.Left);
        }
        host.KeyDown(Key.Enter);
        host.KeyRelease(Key.Enter);

        var seen = new List<string>();
        for (int frame = 0; frame < 8; frame++)
        {
            host.Step();
            // Presses are listed before releases, and a press gets a "?" if GetKey does not also
            // hold in that frame. Different keys may share a frame, as in "Enter ^Left".
            seen.Add(string.Join(" ", new[] { Key.Left, Key.Enter }.Where(input.GetKeyDown).Select(k => k + (input.GetKey(k) ? "" : "?"))
                .Concat(new[] { Key.Left, Key.Enter }.Where(input.GetKeyUp).Select(k => "^" + k))));
        }
        Assert.Equal(["Left", "^Left", "Left", "^Left", "Left", "Enter ^Left", "^Enter", ""], seen);
    }
}
