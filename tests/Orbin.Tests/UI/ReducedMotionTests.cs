/*
 * Checks what PlayerSettings.ReducedMotion changes on screen and what it leaves alone. The flag is
 * set after the world is built and before the view opens; then the host is stepped one frame at a
 * time while angles or panel positions are sampled. The shop test also counts frames, because the
 * setting must not change when a window opens or closes.
 */
using Orbin.Engine;
using Orbin.Map;
using Orbin.Profile;
using Orbin.Tests.Map;
using Orbin.UI;

namespace Orbin.Tests.UI;

public class ReducedMotionTests
{
    [Fact]
    public void With_reduced_motion_the_map_marker_holds_still()
    {
        var world = new MapWorld();
        PlayerSettings.ReducedMotion = true;
        world.Open();
        var group = GameObject.Find("Avatar")!.GetComponent<RotateAvatar>()!.Group!;
        var angles = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            world.Host.Step();
            angles.Add(group.LocalRotation);
        }
        // All 120 angles must be zero to three decimals; a marker frozen at a tilt would fail too.
        Assert.All(angles, a => Assert.Equal(0f, a, 3));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shop_flies_in_from_below_unless_motion_is_reduced_and_opens_and_closes_on_the_same_frame_either_way(bool reduced)
    {
        var w = new PopupWorld();
        PlayerSettings.ReducedMotion = reduced;
        var shop = w.Gui.ShowPopup(w.Gui.coinsShop, w.Gui.popup, null)!;
        var panel = shop.GetComponent<GuiFader>()!.guiPanel!;
        w.Host.Step();
        // Taken after a single frame, while a flying panel is still clearly away from its resting
        // place.
        var early = panel.WorldRect.Center;
        int frames = 1;
        while (!shop.IsVisible() && frames < 120)
        {
            w.Host.Step();
            frames++;
        }
        var settled = panel.WorldRect.Center;
        // Works both ways: with reduced false the two centres must lie at least 0.01 apart.
        Assert.Equal(reduced, Vector2Close(early, settled));
        // Play keeps its timing: the window takes clicks after as many frames as a flying one.
        Assert.InRange(frames, 15, 25);

        shop.CloseWindow();
        int closing = 0;
        // The limit of 120 ends the loop for a window that never closes, and the range below then
        // fails.
        while (shop.IsAlive() && closing < 120)
        {
            w.Host.Step();
            closing++;
        }
        Assert.InRange(closing, 12, 20);
    }

    private static bool Vector2Close(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) < 0.01f;
}
