namespace Orbin.Engine;

/// <summary>How a scroll view treats content pulled past its edges.</summary>
public enum ScrollRectMovement
{
    /// <summary>No bounds.</summary>
    Unrestricted,
    /// <summary>Follows past the edge with growing resistance and springs back when let go.</summary>
    Elastic,
    /// <summary>Stops at the edges.</summary>
    Clamped,
}
