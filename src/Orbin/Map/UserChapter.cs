using System.Globalization;
using Orbin.Editor;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Shared;
using Orbin.UI;

namespace Orbin.Map;

/// <summary>
/// The map's chapter of the player's own levels: every button is open, numbered within the chapter, and plays
/// its level as the editor's play-test does, so it books no progress of the shipped levels and costs no life.
/// </summary>
public sealed class UserChapter : Component
{
    /// <summary>The player's level files, in button order.</summary>
    public IReadOnlyList<string> files = [];

    protected override void Start()
    {
        var biome = GetComponent<Biome>();
        if (biome == null) return;
        for (int i = 0; i < biome.levelButtons.Count && i < files.Count; i++)
        {
            var button = biome.levelButtons[i];
            if (!button.IsAlive()) continue;
            button.SetActive(false, 0, isPassed: false);
            if (button.button.IsAlive() && button.button.GetComponent<Image>() is { } picture) picture.Sprite = button.ActiveButtonSprite;
            button.Interactable = true;
            if (button.numberText.IsAlive()) button.numberText.Value = "U" + (i + 1).ToString(CultureInfo.InvariantCulture);
            var file = files[i];
            button.button?.OnClick.AddListener(() => Play(file));
        }
    }

    private static void Play(string file)
    {
        if (UserLevels.OpenFile(file, out var error) == null)
        {
            Log.Error($"{file} cannot be played: {error}");
            GuiController.Instance?.ShowMessageWithCloseButton(Texts.Get(GameBoard.UnplayableCaptionKey), Texts.Get(GameBoard.UnplayableTextKey), () => { });
            return;
        }
        EditorSession.PlayTesting = true;
        SceneManager.LoadScene(GameInfo.BoardScene);
    }
}
