/*
 * Notifies the newly selected object; a press whose nearest live handler isn't the selected object
 * clears the selection.
 */
namespace Orbin.Engine;

public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(PointerEventData? eventData);
}
