namespace Orbin.Engine;

/// <summary>
/// Marks components that receive pointer events from the <see cref="EventSystem"/>. An event goes to the
/// top-most element under the pointer and bubbles up to the first ancestor with a handler for it; every
/// active, enabled handler component of that object receives it.
/// </summary>
public interface IEventSystemHandler
{
}
