/*
 * Drives SpriteTrail on a headless host at 60 frames a second and checks the ghosts it leaves
 * behind a moving sprite. The constructor builds the moving object and lets one frame pass; each
 * test then moves it through MoveFrames and reads the result back through Ghosts. Ghosts are
 * recognised only as sprite renderers on world objects other than the mover, so any further sprite
 * object in this world would be counted as one.
 */
using System.Numerics;
using Orbin.Animation;
using Orbin.Engine;

namespace Orbin.Tests.Animation;

public class SpriteTrailTests
{
    /// <summary>
    /// Field initialisers run in textual order, so the host and its world exist before the mover is
    /// created.
    /// </summary>
    private readonly HeadlessHost host = new(frameTime: 1f / 60f);
    private readonly GameObject mover = new("shot");
    private readonly SpriteRenderer main;

    public SpriteTrailTests()
    {
        main = mover.AddComponent<SpriteRenderer>();
        main.Sprite = new Sprite("bubble", "bubble.png", 64, 64);
        main.SortingOrder = 10;
        main.SortingLayer = 2;
        main.Color = new Color(1, 0, 0, 0.5f);
        mover.Transform.LocalScale = new Vector3(2, 2, 1);
        mover.AddComponent<SpriteTrail>();
        host.Step();
    }

    private List<SpriteRenderer> Ghosts() =>
        host.World.Objects.Where(o => o != mover).Select(o => o.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>().ToList();

    // Frames (1-based) in which a ghost appeared at the mover's new position.
    private List<int> MoveFrames(float perFrame, int frames)
    {
        var made = new List<int>();
        for (int k = 1; k <= frames; k++)
        {
            mover.Transform.Position += new Vector3(perFrame, 0, 0);
            host.Step();
            if (Ghosts().Any(g => g.Transform.Position == mover.Transform.Position)) made.Add(k);
        }
        return made;
    }

    /// <summary>
    /// 3/64 is exact in binary, so the sums carry no rounding. The squared distance is about 0.0022
    /// after one frame, 0.0088 after two and 0.0198 after three, and only the third passes the
    /// step. At 0.2 a frame the square is 0.04, enough every time.
    /// </summary>
    [Theory]
    [InlineData(3f / 64, new[] { 3, 6, 9 })]
    [InlineData(0.2f, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void A_ghost_appears_once_the_squared_movement_exceeds_the_step(float perFrame, int[] expected)
    {
        Assert.Equal(expected, MoveFrames(perFrame, 9));
    }

    [Fact]
    public void Ghosts_copy_the_sprite_behind_it_and_fade_out_within_their_lifetime()
    {
        MoveFrames(0.2f, 1);
        var ghost = Assert.Single(Ghosts());
        Assert.Same(main.Sprite, ghost.Sprite);
        Assert.Equal((9, 2), (ghost.SortingOrder, ghost.SortingLayer));
        Assert.Equal(new Vector3(2, 2, 1), ghost.Transform.LossyScale);
        Assert.Equal(main.Color, ghost.Color);
        host.Step();
        Assert.True(ghost.Color.A is > 0 and < 0.35f);
        Assert.Equal(main.Color with { A = ghost.Color.A }, ghost.Color);

        host.StepSeconds(0.15f);
        Assert.Equal(0f, ghost.Color.A);
    }

    [Fact]
    public void Faded_ghosts_are_reused_and_dropped_after_a_while_unused()
    {
        MoveFrames(0.2f, 3);
        // 0.2 s outlasts the fade but not the time unused ghosts are kept, so all three still
        // exist, transparent.
        host.StepSeconds(0.2f);
        var pooled = Ghosts();
        Assert.Equal(3, pooled.Count);

        MoveFrames(0.2f, 2);
        Assert.Equal(3, Ghosts().Count);
        Assert.Contains(Ghosts(), g => g.Transform.Position == mover.Transform.Position && g.Color.A > 0);

        host.StepSeconds(1);
        Assert.Empty(Ghosts());
    }

    [Fact]
    public void Destroying_the_trail_takes_every_ghost_with_it()
    {
        // Twelve frames last 0.2 s, so the first ghost's fade has run out while later ones are
        // still fading.
        MoveFrames(0.2f, 12);
        Assert.NotEmpty(Ghosts());
        EngineObject.Destroy(mover);
        host.Step(2);
        Assert.Empty(Ghosts());
    }
}
