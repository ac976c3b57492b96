using Orbin.Engine;
using Orbin.Sound;
using Orbin.Tests.Flows;

namespace Orbin.Tests.Sound;

/// <summary>
/// The mix at the moments that once clipped: a level's start (every bubble landing in its cell with a bounce,
/// the mission window's sound) and a big pop. At every frame the effect voices stay within the budget and the
/// music within its own level, so the sum never reaches full scale.
/// </summary>
public sealed class MixHeadroomTests
{
    private static void CheckEveryFrame(FlowWorld game, float seconds, List<string> problems)
    {
        var mixer = (HeadlessMixer)game.Host.World.Audio;
        for (int f = 0; f < seconds / game.Host.FrameTime; f++)
        {
            game.Host.Step();
            var music = SoundMasterController.Instance?.backgroundMusic;
            var playing = mixer.Playing.ToList();
            float effects = playing.Where(v => v.Clip != music).Sum(v => v.Volume);
            float musicLevel = playing.Where(v => v.Clip == music).Sum(v => v.Volume);
            if (effects > SoundMasterController.MixBudget + 1e-4f) problems.Add($"frame {f}: effects {effects:0.00} " + string.Join(",", playing.Select(v => v.Clip.Name + ":" + v.Volume.ToString("0.00"))));
            if (musicLevel > SoundMasterController.StartMusicVolume + 1e-4f) problems.Add($"frame {f}: music {musicLevel:0.00}");
        }
    }

    [Fact]
    public void Level_1s_start_and_a_big_pop_keep_the_mix_under_full_scale_and_play_a_clip_once_a_frame()
    {
        using var game = new FlowWorld(ads: false);
        var mixer = (HeadlessMixer)game.Host.World.Audio;
        var problems = new List<string>();
        int before = mixer.Started.Count;

        game.Press(game.Button(1).GameObject);
        CheckEveryFrame(game, 4f, problems);
        var bounce = SoundMasterController.Instance!.bounceClip!;
        var starts = mixer.Started.Skip(before).Where(v => v.Clip == bounce).ToList();
        Assert.NotEmpty(starts);

        game.Play(game.WaitForMission(1));
        Assert.True(game.ShootToClearTheTop());
        CheckEveryFrame(game, 2f, problems);

        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(10)));
        // Dozens of bubbles land at the start; one bounce sounds for each frame they land in, not one each.
        int cells = game.Board.grid!.GetNotEmptyCells().Count;
        Assert.True(starts.Count < cells / 2, $"{starts.Count} bounces for {cells} bubbles");
    }
}
