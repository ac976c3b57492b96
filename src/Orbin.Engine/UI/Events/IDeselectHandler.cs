/*
 * Notifies the old object after CurrentSelectedGameObject has changed, before the new one's
 * OnSelect.
 */
namespace Orbin.Engine;

public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect(PointerEventData? eventData);
}
