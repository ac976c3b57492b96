/*
 * Checks the pools that keep used components for later instead of building new ones. Return hides
 * an object and stores it, and Take activates it again or answers null when nothing usable waits.
 * TemplatePool also keeps objects apart by the template they came from, and builds a new one when
 * none of that kind is waiting.
 */
namespace Orbin.Engine.Tests.Core;

public class PoolTests
{
    private readonly HeadlessHost host = new();

    private sealed class Piece : Component
    {
        public int Enables;
        protected internal override void OnEnable() => Enables++;
    }

    private static Piece NewPiece() => new GameObject("piece").AddComponent<Piece>();

    [Fact]
    public void A_returned_object_waits_hidden_and_comes_back_active_once_however_often_it_was_returned()
    {
        var pool = new ComponentPool<Piece>(4);
        var piece = NewPiece();

        pool.Return(piece);
        // A second return must not store the piece twice, or two callers could later be handed the
        // same object. The last Take shows this by finding nothing.
        pool.Return(piece);

        Assert.False(piece.GameObject.ActiveSelf);
        Assert.Same(piece, pool.Take());
        Assert.True(piece.GameObject.ActiveInHierarchy);
        // One enable when the piece was created and one from Take.
        Assert.Equal(2, piece.Enables);
        Assert.Null(pool.Take());
    }

    [Fact]
    public void A_full_pool_destroys_what_comes_back_and_objects_destroyed_while_waiting_are_skipped()
    {
        var pool = new ComponentPool<Piece>(2);
        var first = NewPiece();
        var second = NewPiece();
        var third = NewPiece();
        pool.Return(first);
        pool.Return(second);
        pool.Return(third);
        // The third piece exceeds the capacity of 2; its destruction is checked after a frame has
        // passed.
        host.Step();
        Assert.False(third.IsAlive());

        // The scene ends with the waiting ones in it.
        EngineObject.DestroyImmediate(second.GameObject);

        // The second piece was destroyed while it waited, so Take must pass over it and still find
        // the first.
        Assert.Same(first, pool.Take());
        Assert.Null(pool.Take());
    }

    [Fact]
    public void A_template_pool_hands_back_an_object_only_to_its_own_template_and_makes_new_ones_otherwise()
    {
        var red = new Template("red", () => new GameObject("red").AddComponent<Piece>().GameObject);
        var blue = new Template("blue", () => new GameObject("blue").AddComponent<Piece>().GameObject);
        var empty = new Template("empty", () => new GameObject("empty"));
        var pool = new TemplatePool<Piece>(4);
        var used = pool.Take(red)!;
        pool.Return(used, red);

        var other = pool.Take(blue);
        Assert.NotSame(used, other);
        Assert.Equal("blue", other!.GameObject.Name);
        Assert.Same(used, pool.Take(red));
        // Taking from a template without a Piece answers null. The equal count proves that the
        // object built for the attempt is not left in the world.
        int objects = host.World.Objects.Count(o => o.IsAlive());
        Assert.Null(pool.Take(empty));
        Assert.Equal(objects, host.World.Objects.Count(o => o.IsAlive()));
    }
}
