using System.Numerics;
using Orbin.Engine;
using Orbin.Level;
using Orbin.UI.Header;

namespace Orbin.Scenes.Windows;

/// <summary>The header and the footer of the board scene, built into its main canvas above the touch pad.</summary>
public sealed class LevelHud
{
    private LevelHud(HeaderGuiController header, FooterGuiController footer, Text movesText, Text timeText)
    {
        Header = header;
        Footer = footer;
        MovesText = movesText;
        TimeText = timeText;
    }

    public HeaderGuiController Header { get; }

    public FooterGuiController Footer { get; }

    /// <summary>The board's moves label (<see cref="GameBoard.movesCounter"/>).</summary>
    public Text MovesText { get; }

    /// <summary>The board's time label (<see cref="GameBoard.timeCounter"/>), inside the clock goal counter.</summary>
    public Text TimeText { get; }

    /// <summary>The big fall's word, in the middle of the board; it never takes a press.</summary>
    private static void BuildCheer(Transform canvas)
    {
        var root = UiKit.Rect(canvas, "Cheer", Vector2.Zero, Vector2.Zero);
        var cheer = root.GameObject.AddComponent<FallCheer>();
        var word = UiKit.Label(root, "CheerWord", "", 120, new Vector2(0, 80), new Vector2(900, 180));
        word.Color = new Color(1f, 0.85f, 0.25f);
        word.OutlineColor = new Color(0.1f, 0.2f, 0.35f);
        word.OutlineWidth = 5f;
        cheer.word = word;
    }

    /// <summary>The tips' hand and line, over the board and under the windows; they never take a press.</summary>
    private static void BuildTips(Transform canvas)
    {
        var root = UiKit.Rect(canvas, "Tips", Vector2.Zero, Vector2.Zero);
        var tips = root.GameObject.AddComponent<TipsController>();
        var back = UiKit.Rect(root, "TipLine", new Vector2(0, -180), new Vector2(900, 130));
        var shade = back.GameObject.AddComponent<Image>();
        shade.Sprite = SpriteLibrary.Get("ui_white");
        shade.Color = new Color(0.02f, 0.1f, 0.2f, 0.6f);
        shade.RaycastTarget = false;
        tips.line = UiKit.Label(back, "TipText", "", 50, Vector2.Zero, new Vector2(880, 130));
        tips.line.Color = Color.White;
        tips.hand = UiKit.Picture(root, "TipHand", "ui_hand", Vector2.Zero, new Vector2(160, 160));
        // The line's backing goes with the line.
        tips.lineBacking = back.GameObject;
    }

    /// <summary>Builds both as the last children of <paramref name="canvas"/>, so they take clicks before the touch pad.</summary>
    public static LevelHud AddTo(Canvas canvas)
    {
        var header = HeaderBuilder.Build(canvas.Transform, out var moves, out var time);
        var footer = FooterBuilder.Build(canvas.Transform);
        footer.MovesCountText = moves;
        BuildTips(canvas.Transform);
        BuildCheer(canvas.Transform);
        return new LevelHud(header, footer, moves, time);
    }
}
