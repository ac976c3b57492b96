using Orbin.Engine;

namespace Orbin.Sound;

/// <summary>Makes the button on its object play the interface click.</summary>
public sealed class ButtonClickSound : Component
{
    public Button? b;

    protected override void Start()
    {
        b = GetComponent<Button>();
        if (b == null) return;
        // Removed first so the click is never bound twice.
        b.OnClick.RemoveListener(ClickSound);
        b.OnClick.AddListener(ClickSound);
    }

    public void ClickSound()
    {
        var sound = SoundMasterController.Instance;
        if (sound.IsAlive()) sound.PlayClip(0, sound.menuClick, null);
    }
}
