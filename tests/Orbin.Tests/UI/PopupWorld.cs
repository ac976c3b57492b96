using Orbin.Engine;
using Orbin.Platform;
using Orbin.Profile;
using Orbin.Scenes;
using Orbin.Scenes.Windows;
using Orbin.Sound;
using Orbin.UI;

namespace Orbin.Tests.UI;

/// <summary>
/// A headless scene with the sound manager, the popup canvas and the shop as the game builds them, a made-up
/// video service, a booster stock kept in the store, and a recorder in place of the browser.
/// </summary>
internal sealed class PopupWorld : GameWorld
{
    public PopupWorld(int coins = 500)
    {
        Prefs.SetInt(BubblesPlayer.savePrefix + "coins", coins);
        UrlOpener.Launcher = Opened.Add;
        WindowTemplates.Register();
        Sound = SoundMasterTemplate.CreateForScene(isMap: true);
        Gui = ScenePopups.Build(Ads, Boosters.Find);
        Host.Step();
    }

    public GuiController Gui { get; }
    public SoundMasterController Sound { get; }
    public FakeVideoAds Ads { get; } = new();
    public StoredBoosters Boosters { get; } = new();
    public List<string> Opened { get; } = new();

    /// <summary>Steps until the window has finished opening.</summary>
    public T Opens<T>(T? window) where T : PopUpsController
    {
        Assert.NotNull(window);
        Host.StepUntil(() => window.IsVisible(), maxFrames: 120);
        Host.Step();
        return window;
    }

    /// <summary>Clicks the element named <paramref name="name"/> inside <paramref name="window"/> where it is on screen.</summary>
    public void Click(Component window, string name) => Host.ClickOn(Find(window.GameObject, name));

    /// <summary>Steps until the window's closing has ended and it is gone.</summary>
    public void Closes(Component window) => Host.StepUntil(() => !window.IsAlive(), maxFrames: 120);

    /// <summary>The newest open message box, if any.</summary>
    public WarningMessageController? Message =>
        Gui.PopupsList.Select(w => w.GetComponent<WarningMessageController>())
            .LastOrDefault(m => m.IsAlive() && m.Name == WindowTemplates.MessageBox);

    /// <summary>Steps until a message box is open and returns its caption and text.</summary>
    public (string caption, string text) NextMessage()
    {
        Host.StepUntil(() => Message != null, maxFrames: 120);
        return (Message!.Caption, Message.Message);
    }

    public static GameObject Find(GameObject root, string name) =>
        root.FindInChildren(name) ?? throw new InvalidOperationException($"No '{name}' under '{root.Name}'.");

    public static bool Shown(Component window, string name) => Find(window.GameObject, name).ActiveInHierarchy;

    public static RectF PanelRect(Component window) => window.GetComponent<GuiFader>()!.guiPanel!.WorldRect;
}

/// <summary>A video service whose videos end when the test says so.</summary>
internal sealed class FakeVideoAds : IVideoAds
{
    private Action<VideoShowResult>? running;

    public bool IsRewardedReady { get; set; } = true;

    public int Shown { get; private set; }

    public void ShowRewarded(Action<VideoShowResult> onResult)
    {
        Shown++;
        running = onResult;
    }

    public void End(VideoShowResult result)
    {
        var r = running ?? throw new InvalidOperationException("No video is running.");
        running = null;
        r(result);
    }
}

/// <summary>Booster counts of the three catalogue kinds, stored in the player's store as the boosters keep them.</summary>
internal sealed class StoredBoosters
{
    public static readonly int[] Kinds = [300000, 300001, 300002];

    public static string Key(int id) => BubblesPlayer.savePrefix + "booster" + id;

    public Action<int>? Find(int id) =>
        Kinds.Contains(id) ? count => Prefs.SetInt(Key(id), Math.Max(0, Prefs.GetInt(Key(id)) + count)) : null;

    public int Count(int id) => Prefs.GetInt(Key(id));
}
