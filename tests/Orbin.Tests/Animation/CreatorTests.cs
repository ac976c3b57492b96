/*
 * Checks the helpers that place template instances and sprites in the world, optionally under a
 * parent. The shared parent is moved and scaled down, so a mix-up of local and world values shows
 * in the results. Lifetimes and end callbacks are then followed by stepping the host in
 * quarter-second frames.
 */
using System.Numerics;
using Orbin.Animation;
using Orbin.Engine;

namespace Orbin.Tests.Animation;

public class CreatorTests
{
    private readonly HeadlessHost host = new(frameTime: 0.25f);
    private readonly GameObject parent = new("cell");

    public CreatorTests()
    {
        parent.Transform.Position = new Vector3(5, 5, 0);
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
    }

    /// <summary>
    /// Builds a sprite object, with the end-callback component only when the case needs an effect
    /// that can end.
    /// </summary>
    private static Template Effect(bool withEnd) => new("pop", () =>
    {
        var g = new GameObject("pop");
        g.AddComponent<SpriteRenderer>();
        if (withEnd) g.AddComponent<AnimationCallback>();
        return g;
    });

    [Fact]
    public void A_template_instance_sits_at_the_position_under_the_parent_at_its_world_scale()
    {
        // The position is a world position, so the parent's offset of (5, 5, 0) must not be added,
        // whereas the parent's scale of one half does apply.
        var go = Creator.InstantiateTemplateAtPosition(Effect(false), parent.Transform, new Vector3(1, 2, 0), 0)!;
        Assert.Same(parent.Transform, go.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 0), go.Transform.Position);
        Assert.Equal(parent.Transform.LossyScale, go.Transform.LossyScale);

        // A destroy time of 0 means no timed removal: the instance outlives 5 s of game time.
        host.Step(20);
        Assert.True(go.IsAlive());
        Assert.Null(Creator.InstantiateTemplateAtPosition(null, parent.Transform, Vector3.Zero, 1));
    }

    [Fact]
    public void A_positive_destroy_time_removes_the_instance_after_that_much_game_time()
    {
        var go = Creator.InstantiateTemplateAtPosition(Effect(false), null, Vector3.Zero, 1)!;
        // Three frames make 0.75 s, short of the 1 s limit; two more make 1.25 s and pass it.
        host.Step(3);
        Assert.True(go.IsAlive());
        host.Step(2);
        Assert.False(go.IsAlive());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_effect_end_destroys_when_asked_and_then_calls_back(bool destroy)
    {
        var log = new List<bool>();
        // The callback captures this variable, so it is declared before the call that assigns it.
        // The callback runs only later, when the instance is already stored here.
        GameObject? go = null;
        go = Creator.InstantiateAnimTemplateAtPosition(Effect(true), parent.Transform, Vector3.One, 23, destroy, () => log.Add(go.IsAlive()))!;
        Assert.Equal(23, go.GetComponent<SpriteRenderer>()!.SortingOrder);

        go.GetComponent<AnimationCallback>()!.EndCallback();
        // The object still counts as alive inside the callback even when destruction was asked
        // for; it is gone after the next step.
        Assert.Equal([true], log);
        host.Step();
        Assert.Equal(!destroy, go.IsAlive());
        Assert.Null(Creator.InstantiateAnimTemplateAtPosition(null, null, Vector3.Zero, 0, true, null));
    }

    [Fact]
    public void A_sprite_object_carries_the_sprite_layer_order_and_material()
    {
        var sprite = new Sprite("fish", "fish.png", 32, 32);
        var sr = Creator.CreateSpriteAtPosition(parent.Transform, sprite, Material.Additive, new Vector3(3, 4, 0), 2, 10);
        Assert.Equal((sprite, 2, 10, Material.Additive), (sr.Sprite, sr.SortingLayer, sr.SortingOrder, sr.Material));
        Assert.Equal(new Vector3(3, 4, 0), sr.Transform.Position);
        Assert.Same(parent.Transform, sr.Transform.Parent);
        Assert.Equal(parent.Transform.LossyScale, sr.Transform.LossyScale);

        // The short overload takes no material and falls back to the default one, and a null
        // parent leaves the sprite at the root.
        var plain = Creator.CreateSpriteAtPosition(null, sprite, new Vector3(1, 1, 0));
        Assert.Null(plain.Transform.Parent);
        Assert.Equal(Material.Default, plain.Material);
    }

    [Fact]
    public void The_first_creator_wins()
    {
        var first = new GameObject("creator").AddComponent<Creator>();
        var second = new GameObject("creator 2").AddComponent<Creator>();
        // The check waits for a step, after which the later component is gone and the static
        // instance is still the first one.
        host.Step();
        Assert.Same(first, Creator.Instance);
        Assert.False(second.IsAlive());
    }
}
