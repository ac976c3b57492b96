namespace Orbin.Board;

/// <summary>Base of the special behaviours an overlay kind can carry; a plain one ignores every request.</summary>
public class ObjectBehavior : GridObject
{
}
