namespace Orbin.UI;

/// <summary>Which axes a scale animation grows, and which edge of the panel stays put.</summary>
public enum ScaleType
{
    CenterXY = 0,
    CenterX = 1,
    CenterY = 2,
    Top = 3,
    Bottom = 4,
    Left = 5,
    Right = 6,
}
