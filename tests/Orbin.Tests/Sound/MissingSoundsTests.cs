/*
 * Runs the sound code against a content folder whose sounds directory is empty, and checks that
 * callbacks still come, nothing plays, and each missing file is logged once.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.Scenes;

namespace Orbin.Tests.Sound;

public sealed class MissingSoundsTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("orbin-sounds").FullName;
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the root as it was before
    /// the switch.
    /// </summary>
    private readonly string oldRoot = ContentPaths.Root;
    private readonly SoundWorld world = new();

    public MissingSoundsTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "sounds"));
        ContentPaths.Root = root;
        // Clips already loaded would hide the missing files, and older log lines would upset the
        // count below.
        AudioLibrary.Clear();
        Log.ClearRecent();
    }

    public void Dispose()
    {
        ContentPaths.Root = oldRoot;
        // Keeps lookups made against the empty folder from reaching later tests.
        AudioLibrary.Clear();
        Directory.Delete(root, true);
    }

    [Fact]
    public void Without_sound_files_each_is_reported_once_and_the_game_goes_on_silently()
    {
        var calls = new List<string>();
        var sm = world.Started();
        SoundMasterTemplate.CreateForScene(isMap: true);
        sm.SoundPlayClick(0, () => calls.Add("click"));
        sm.SoundPlayClipAtPos(0, sm.popClip, () => calls.Add("pop"), Vector3.Zero, 1);
        sm.MusicOn = false;
        sm.MusicOn = true;
        world.Seconds(3);

        Assert.Equal(["click", "pop"], calls);
        Assert.Empty(world.Mixer.Started);
        var missing = Log.Recent.Where(l => l.StartsWith("[error]") && l.Contains("not found")).ToList();
        Assert.Equal(13, missing.Count);
        Assert.Single(missing, l => l.Contains("'menu_click'"));
    }
}
