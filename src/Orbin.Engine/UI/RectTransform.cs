namespace Orbin.Engine;

/// <summary>Placement of an interface element inside its parent rectangle.</summary>
public class RectTransform : Transform
{
}
