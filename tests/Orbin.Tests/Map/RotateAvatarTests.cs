/*
 * Checks the map marker twice over: its angle interpolation on bare numbers, and its behaviour in
 * the opened map scene, stepped frame by frame before and after the map is dragged.
 */
using Orbin.Engine;
using Orbin.Map;

namespace Orbin.Tests.Map;

public sealed class RotateAvatarTests
{
    /// <summary>
    /// The result is not folded into one turn: 350 to 10 halfway gives 360. The row with t = 2
    /// stops at the target, so t is limited to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f, 0.5f, 90f)]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(170f, 0f, 2f, 0f)]
    [InlineData(-90f, 180f, 1f, -180f)]
    public void Angles_turn_along_the_shorter_arc(float from, float to, float t, float expected) =>
        Assert.Equal(expected, RotateAvatar.LerpAngle(from, to, t), 3);

    [Fact]
    public void The_marker_wobbles_on_a_button_low_on_screen_and_turns_over_on_one_in_the_upper_half()
    {
        var world = new MapWorld().Open();
        var avatar = GameObject.Find("Avatar")!.GetComponent<RotateAvatar>()!;
        var group = avatar.Group!;

        var angles = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            world.Host.Step();
            angles.Add(Signed(group.LocalRotation));
        }
        Assert.False(avatar.topHalf);
        Assert.InRange(angles.Max(), 4f, 5.01f);
        Assert.InRange(angles.Min(), -5.01f, -4f);

        // Drag the map down until button 1 stands in the upper half of the screen.
        var map = world.Map.content!;
        // The content is moved directly, so the scroll view must stop pulling it back during the
        // six seconds in which the marker turns over.
        map.AnchoredPosition += new System.Numerics.Vector2(0, 900);
        world.Scroll.MovementType = ScrollRectMovement.Unrestricted;
        world.Host.StepSeconds(6f);

        Assert.True(avatar.topHalf);
        Assert.InRange(Math.Abs(Signed(group.LocalRotation)), 174.9f, 180f);
        Assert.Equal(0f, Signed(group.LocalRotation + avatar.maskRect!.LocalRotation), 3);
        Assert.Equal(world.CanvasPosition(world.Button(1).GameObject).Y, world.CanvasPosition(group.GameObject).Y, 1);
    }

    /// <summary>
    /// Folds an angle into -180 to 180, so 355 reads as -5 and a wobble around zero has a usable
    /// minimum and maximum.
    /// </summary>
    private static float Signed(float degrees)
    {
        float d = degrees % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
