using System.Numerics;
using Orbin.Engine;
using Orbin.PlayerInput;
using Orbin.Scenes.Windows;
using Orbin.Shared;
using Orbin.Sound;
using Orbin.UI;

namespace Orbin.Scenes;

/// <summary>The mute key silences music and effects at once, or brings them back, and says so in a small note for a moment.</summary>
public sealed class MuteKey : Component
{
    public const string MutedNote = "mute.off";
    public const string UnmutedNote = "mute.on";
    public const float NoteTime = 1.5f;
    public const int NoteSortingOrder = 900;

    private Text? note;
    private GameObject? box;
    private float shownFor;

    /// <summary>The note while it is on screen.</summary>
    public Text? Note => note.IsAlive() && box.IsAlive() && box.ActiveSelf ? note : null;

    protected override void Update()
    {
        if (PlayerActions.Pressed(GameAction.Mute) && SoundMasterController.Instance is { } sound && sound.IsAlive())
        {
            sound.Muted = !sound.Muted;
            Show(sound.Muted
                ? Texts.Format(MutedNote, ControlsTexts.Name(ActionMap.Get(GameAction.Mute).Key))
                : Texts.Get(UnmutedNote));
        }
        if (!box.IsAlive() || !box.ActiveSelf) return;
        // Real time: the note goes away while the game is paused, too.
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor >= NoteTime) box.SetActive(false);
    }

    private void Show(string text)
    {
        if (!note.IsAlive() || !box.IsAlive())
        {
            var canvas = UiKit.Canvas("MuteNote", NoteSortingOrder);
            var back = UiKit.Rect(canvas.Transform, "Back", new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(760, 110));
            var shade = back.GameObject.AddComponent<Image>();
            shade.Sprite = SpriteLibrary.Get("ui_white");
            shade.Color = new Color(0, 0, 0, 0.6f);
            shade.RaycastTarget = false;
            note = UiKit.Label(back, "Note", "", 48, Vector2.Zero, back.SizeDelta);
            note.Color = Color.White;
            box = back.GameObject;
        }
        note!.Value = text;
        box!.SetActive(true);
        shownFor = 0f;
    }
}
