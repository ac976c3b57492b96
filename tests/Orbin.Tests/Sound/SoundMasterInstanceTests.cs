/*
 * Checks that one sound manager is in charge at a time, that a duplicate removes itself without
 * playing, and that the next scene's manager takes over from the old one. Managers come from
 * SoundWorld, from a hand-built Template or from scenes registered with SceneRunner, and
 * SoundMasterController.Instance tells which of them holds the place. The last test compares the
 * clips and channels that each kind of scene sets up.
 */
using Orbin.Engine;
using Orbin.Scenes;
using Orbin.Sound;

namespace Orbin.Tests.Sound;

public class SoundMasterInstanceTests
{
    private readonly SoundWorld world = new();

    [Fact]
    public void The_first_manager_stays_and_a_later_one_removes_its_object_without_a_sound()
    {
        var first = world.Started(isMap: true);
        var voices = world.Mixer.Started.Count;

        var second = new Template("second", () =>
        {
            var go = new GameObject("SecondSound");
            // The duplicate gets a channel of its own, so it would have something to play through
            // if it started before removing itself.
            go.AddComponent<SoundMasterController>().musicChannel = go.AddComponent<AudioSource>();
            return go;
        }).Instantiate();
        world.Host.Step(2);

        Assert.Same(first, SoundMasterController.Instance);
        Assert.False(second.IsAlive());
        Assert.Equal(voices, world.Mixer.Started.Count);
    }

    [Fact]
    public void A_duplicate_built_with_a_scene_never_starts_its_music()
    {
        SceneRunner.Register(5, "sound twice", () =>
        {
            SoundMasterTemplate.CreateForScene(isMap: true);
            SoundMasterTemplate.CreateForScene(isMap: true);
        });
        world.Host.LoadScene(5);
        world.Host.Step(3);

        Assert.Single(EngineObject.FindObjectsOfType<SoundMasterController>());
        // The clip is matched by name, since the test holds no reference to either manager. A
        // second voice would mean the duplicate had started its music before it went.
        Assert.Equal(1, world.Mixer.Started.Count(v => v.Clip?.Name == SoundMasterTemplate.MapMusic));
    }

    [Fact]
    public void The_next_scene_gets_its_own_manager_once_the_old_scene_is_gone()
    {
        SceneRunner.Register(5, "map sound", () => SoundMasterTemplate.CreateForScene(isMap: true));
        SceneRunner.Register(6, "board sound", () => SoundMasterTemplate.CreateForScene(isMap: false));
        world.Host.LoadScene(5);
        world.Host.Step();
        // Held from before the load, so the test can tell that the old manager died and was
        // replaced, not carried over.
        var map = SoundMasterController.Instance;

        SceneManager.LoadScene(6);
        // The new manager must not give way to the old one as a duplicate would, or the board
        // would be left with no manager and no music.
        world.Host.Step(2);

        var board = SoundMasterController.Instance;
        Assert.NotNull(board);
        Assert.NotSame(map, board);
        Assert.False(map.IsAlive());
        Assert.Equal(SoundMasterTemplate.BoardMusic, board.backgroundMusic?.Name);
        Assert.True(board.musicChannel!.IsPlaying);
    }

    [Theory]
    [InlineData(true, "music_map")]
    [InlineData(false, "music_board")]
    public void Each_scene_authors_every_clip_from_the_content_sounds(bool isMap, string music)
    {
        var sm = world.Create(isMap);

        var clips = new[]
        {
            (sm.popClip, "pop"), (sm.bounceClip, "bounce"), (sm.coinClip, "coin"), (sm.bonus1Clip, "bonus1"),
            (sm.bonus2Clip, "bonus2"), (sm.menuClick, "menu_click"), (sm.menuPopup, "menu_popup"),
            (sm.menuCheck, "menu_check"), (sm.screenChange, "screen_change"), (sm.shoot, "shoot"), (sm.backgroundMusic, music),
        };
        // A clip that was not set gives a null name and fails the comparison, so this catches
        // missing clips as well as swapped ones.
        Assert.All(clips, c => Assert.Equal(c.Item2, c.Item1?.Name));
        Assert.Same(sm.backgroundMusic, sm.musicChannel!.Clip);
        Assert.True(sm.musicChannel.Loop);
        // The three channels must be separate sources; if two were shared, a click could cut off
        // the music or a loop.
        Assert.Equal(3, new[] { sm.clickChannel, sm.musicChannel, sm.loopChannel }.Distinct().Count());
    }
}
