/*
 * Checks that a button with a ButtonClickSound gives one click sound per press, and that the
 * component stays quiet when its button or the sound manager is absent.
 */
using Orbin.Engine;
using Orbin.Sound;

namespace Orbin.Tests.Sound;

public class ButtonClickSoundTests
{
    private readonly SoundWorld world = new();

    private (Button button, ButtonClickSound sound) MakeButton()
    {
        var go = GameObject.CreateUI("button");
        var button = go.AddComponent<Button>();
        return (button, go.AddComponent<ButtonClickSound>());
    }

    [Fact]
    public void A_click_plays_the_interface_click_once_even_when_the_scene_bound_it_too()
    {
        var sm = world.Started();
        var (button, sound) = MakeButton();
        // Stands for a binding made by the scene. Even with it in place, one press must start one
        // voice, not two.
        button.OnClick.AddListener(sound.ClickSound);
        world.Host.Step();

        Assert.Same(button, sound.b);
        button.OnClick.Invoke();
        Assert.Equal(1, world.Mixer.Started.Count(v => v.Clip == sm.menuClick));
    }

    [Fact]
    public void Without_a_button_or_a_sound_manager_nothing_happens()
    {
        var lone = new GameObject("no button").AddComponent<ButtonClickSound>();
        var (button, _) = MakeButton();
        // world.Started is not called in this test, so there is no manager to play through.
        world.Host.Step();

        Assert.Null(lone.b);
        button.OnClick.Invoke();
        lone.ClickSound();
        Assert.Empty(world.Mixer.Started);
    }
}
