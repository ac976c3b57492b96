namespace Orbin.UI;

/// <summary>How a window's panel comes and goes.</summary>
public enum WinAnimType
{
    AlphaFade = 0,
    Move = 1,
    Scale = 2,
}
