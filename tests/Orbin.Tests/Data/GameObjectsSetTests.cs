/*
 * Checks the catalogue object: numbering of kinds, lookup by id, target and shooter lists, random
 * draws, backgrounds and animation templates. The sets come from Kinds.Catalogue, which numbers
 * them from their list order, so a test that changes a list must call Enumerate again before it
 * relies on ids. Some lists are computed on each read and others are kept after the first; the
 * tests pin down which is which.
 */
using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Tests.Data;

public class GameObjectsSetTests
{
    public GameObjectsSetTests() => _ = new HeadlessHost();

    /// <summary>
    /// An id is the list's base plus the index: 10 for bubbles, 100000 for overlays, 300000 for
    /// boosters. The added fourth bubble has no picture, so it gets id 13 and the name "null-13".
    /// </summary>
    [Fact]
    public void Numbering_follows_list_order_and_names_each_kind()
    {
        var set = Kinds.Catalogue(bubbles: 3, overlays: 2, boosters: 1);
        set.mainObjects!.Add(new MainObjectData());

        set.Enumerate();

        Assert.Equal([10, 11, 12, 13], set.MainObjects.Select(k => k.ID));
        Assert.Equal([100000, 100001], set.OverlayObjects.Select(k => k.ID));
        Assert.Equal([300000], set.BoosterObjects.Select(k => k.ID));
        Assert.Equal(0, set.Empty!.ID);
        Assert.Equal("cell_empty", set.Empty.ObjectImageName);
        Assert.Equal("bubble_1; ID : 11", set.MainObjects[1].Name);
        Assert.Equal("null-13", set.MainObjects[3].Name);
    }

    /// <summary>
    /// The last of 10, 11 and 12 moves to index 1 and becomes 11, which leaves nothing at 12. An id
    /// stored elsewhere therefore changes its meaning when an earlier kind is removed.
    /// </summary>
    [Fact]
    public void Removing_a_kind_renumbers_the_later_ones()
    {
        var set = Kinds.Catalogue(bubbles: 3);
        var last = set.MainObjects[2];

        set.mainObjects!.RemoveAt(0);
        set.Enumerate();

        Assert.Equal(11, last.ID);
        Assert.Null(set.GetMainObject(12));
    }

    /// <summary>
    /// The default catalogue has bubbles 10 to 12 and overlays 100000 to 100001, so 13 is the first
    /// id past the bubbles.
    /// </summary>
    [Theory]
    [InlineData(0, "empty")]
    [InlineData(11, "bubble")]
    [InlineData(100001, "overlay")]
    [InlineData(300000, null)] // boosters are not board objects
    [InlineData(13, null)]
    [InlineData(-1, null)]
    public void GetRefObject_finds_bubbles_then_overlays_and_the_empty_kind(int id, string? expected)
    {
        var set = Kinds.Catalogue();

        var kind = set.GetRefObject(id);

        // The empty kind is neither a bubble nor an overlay record, so it is recognised by
        // reference. No case expects "other", so an unforeseen kind fails the test.
        var actual = kind switch
        {
            null => null,
            MainObjectData => "bubble",
            OverlayObjectData => "overlay",
            _ => kind == set.Empty ? "empty" : "other",
        };
        Assert.Equal(expected, actual);
        if (kind != null) Assert.Equal(id, kind.ID);
    }

    /// <summary>
    /// Kinds marks just the first overlay as a target, so 100001 is an overlay id but not a target
    /// id.
    /// </summary>
    [Fact]
    public void Contain_tests_answer_per_list_and_false_for_missing_lists()
    {
        var set = Kinds.Catalogue();
        Assert.True(set.ContainMainID(12));
        Assert.False(set.ContainMainID(100000));
        Assert.True(set.ContainOverlayID(100001));
        Assert.True(set.ContainBoosterID(300000));
        Assert.True(set.ContainTargetID(100000));
        Assert.False(set.ContainTargetID(100001));

        var bare = new GameObjectsSet();
        Assert.False(bare.ContainMainID(10) || bare.ContainOverlayID(100000) || bare.ContainBoosterID(300000) || bare.ContainTargetID(100000));
        Assert.Empty(bare.TargetObjects);
        Assert.Null(bare.GetMainObject(10));
    }

    /// <summary>
    /// The first list keeps its single entry after the flag changes, which shows that a read
    /// returns a new list and not a live view.
    /// </summary>
    [Fact]
    public void Target_list_is_rebuilt_on_every_read()
    {
        var set = Kinds.Catalogue(overlays: 2);
        var first = set.TargetObjects;

        set.overlayObjects![1].canUseAsTarget = true;

        Assert.Single(first);
        Assert.Equal([100000, 100001], set.TargetObjects.Select(k => k.ID));
    }

    /// <summary>
    /// Four draws from two kinds must repeat at least one, so this holds whatever the random
    /// numbers are. Zero and negative counts give an empty list.
    /// </summary>
    [Fact]
    public void Random_kinds_come_from_the_list_and_may_repeat()
    {
        var set = Kinds.Catalogue(bubbles: 2);

        Assert.Empty(set.GetMainRandomObjects(0));
        Assert.Empty(set.GetMainRandomObjects(-2));
        var drawn = set.GetMainRandomObjects(4);
        Assert.Equal(4, drawn.Count);
        Assert.All(drawn, k => Assert.Contains(k, set.MainObjects));
    }

    /// <summary>
    /// Of ids 10, 11 and 12, the first and last are excluded, so all twenty draws must be 11. A
    /// null exclusion list excludes nothing.
    /// </summary>
    [Fact]
    public void Random_kinds_leave_out_the_excluded_ids_without_touching_the_catalogue()
    {
        var set = Kinds.Catalogue(bubbles: 3);
        var before = set.MainObjects.ToList();
        // A different record with the same id is excluded too: ids decide, not identity.
        var excluded = new[] { new BaseObjectData { id = 10 }, set.MainObjects[2] };

        var drawn = set.GetMainRandomObjects(20, excluded);

        Assert.All(drawn, k => Assert.Equal(11, k.ID));
        Assert.Equal(before, set.MainObjects);
        Assert.Equal(5, set.GetMainRandomObjects(5, null).Count);
    }

    /// <summary>
    /// The single draw and the background name answer null, and the list draw answers an empty
    /// list, so callers must expect both forms.
    /// </summary>
    [Fact]
    public void Draws_from_an_empty_catalogue_give_nothing_instead_of_failing()
    {
        var set = Kinds.Catalogue(bubbles: 0, backgrounds: 0);

        Assert.Empty(set.GetMainRandomObjects(3));
        Assert.Null(set.GetMainRandomObjectsShootBubble());
        Assert.Null(set.BackGroundName(0));
    }

    [Fact]
    public void Shooter_kinds_are_built_once_per_loaded_catalogue()
    {
        var set = Kinds.Catalogue(bubbles: 3);
        set.mainObjects![1].canUseAsShootBubbles = false;

        var shooter = set.GetMainObjectsShootBubbles();
        // Added after the first read, this kind would qualify but must not appear: the shooter
        // list is kept, and later changes to the catalogue do not reach it.
        set.mainObjects.Add(new MainObjectData { id = 13, canUseAsShootBubbles = true });

        Assert.Equal([10, 12], shooter.Select(k => k.ID));
        Assert.Same(shooter, set.GetMainObjectsShootBubbles());
        Assert.Equal([10, 12], set.GetMainObjectsShootBubbles().Select(k => k.ID));
        for (int i = 0; i < 20; i++) Assert.Contains(set.GetMainRandomObjectsShootBubble(), shooter);
    }

    /// <summary>
    /// Five backgrounds give indexes 0 to 4. Smaller numbers show the first and larger ones the
    /// last; nothing wraps around here.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(99, 4)]
    public void Background_index_is_clamped_into_the_list(int index, int shown)
    {
        var set = Kinds.Catalogue(backgrounds: 5);
        Assert.Equal("background_" + shown, set.BackGroundName(index));
    }

    /// <summary>
    /// Two reads log one message, so the miss is remembered for logging only. The template is still
    /// looked up again, because registering it afterwards makes the same property return it.
    /// </summary>
    [Fact]
    public void An_unregistered_template_is_reported_once_when_used()
    {
        var set = Kinds.Catalogue();
        set.mainObjects![0].HitAnimTemplateName = "NoSuchTemplate";
        Log.ClearRecent();

        Assert.Null(set.MainObjects[0].HitAnimTemplate);
        Assert.Null(set.MainObjects[0].HitAnimTemplate);

        Assert.Single(Log.Recent, l => l.Contains("NoSuchTemplate"));
        Templates.Register("NoSuchTemplate", () => new GameObject("x"));
        Assert.NotNull(set.MainObjects[0].HitAnimTemplate);
    }
}
