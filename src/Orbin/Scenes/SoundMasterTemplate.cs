using Orbin.Engine;
using Orbin.Sound;

namespace Orbin.Scenes;

/// <summary>The sound manager as each scene authors it: which content sound every clip field holds.</summary>
public static class SoundMasterTemplate
{
    public const string ObjectName = "SoundMaster";
    public const string MapMusic = "music_map";
    public const string BoardMusic = "music_board";

    /// <summary>
    /// Adds the sound manager with its clips to the scene being built; the map and the board differ only in
    /// their music. Build it before the board so the saved settings are read before the level music starts.
    /// When one already lives, the new object removes itself and the living one is returned.
    /// </summary>
    public static SoundMasterController CreateForScene(bool isMap)
    {
        var music = isMap ? MapMusic : BoardMusic;
        var made = new Template(ObjectName, () => Build(music)).Instantiate();
        return SoundMasterController.Instance ?? made.GetComponent<SoundMasterController>()!;
    }

    private static GameObject Build(string music)
    {
        var go = new GameObject(ObjectName);
        var click = go.AddComponent<AudioSource>();
        var sm = go.AddComponent<SoundMasterController>();
        sm.popClip = AudioLibrary.Get("pop");
        sm.bounceClip = AudioLibrary.Get("bounce");
        sm.coinClip = AudioLibrary.Get("coin");
        sm.bonus1Clip = AudioLibrary.Get("bonus1");
        sm.bonus2Clip = AudioLibrary.Get("bonus2");
        sm.menuClick = AudioLibrary.Get("menu_click");
        sm.menuPopup = AudioLibrary.Get("menu_popup");
        sm.menuCheck = AudioLibrary.Get("menu_check");
        sm.screenChange = AudioLibrary.Get("screen_change");
        sm.shoot = AudioLibrary.Get("shoot");
        sm.refuse = AudioLibrary.Get("refuse");
        sm.backgroundMusic = AudioLibrary.Get(music);
        sm.clickChannel = click;

        var bkg = Channel(go, "Music");
        // The channel holds the scene's music already, so it starts with the scene.
        bkg.Clip = sm.backgroundMusic;
        bkg.Loop = true;
        sm.musicChannel = bkg;
        sm.loopChannel = Channel(go, "Loop");
        return go;
    }

    private static AudioSource Channel(GameObject owner, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(owner.Transform, false);
        return go.AddComponent<AudioSource>();
    }
}
