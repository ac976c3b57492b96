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

    /// <summary>Builds both as the last children of <paramref name="canvas"/>, so they take clicks before the touch pad.</summary>
    public static LevelHud AddTo(Canvas canvas)
    {
        var header = HeaderBuilder.Build(canvas.Transform, out var moves, out var time);
        var footer = FooterBuilder.Build(canvas.Transform);
        footer.MovesCountText = moves;
        return new LevelHud(header, footer, moves, time);
    }
}
