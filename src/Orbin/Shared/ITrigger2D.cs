using Orbin.Engine;

namespace Orbin.Shared;

/// <summary>Receives the trigger contacts of a collider.</summary>
public interface ITrigger2D
{
    void OnTriggerEnter2D(Collider2D other);
    void OnTriggerStay2D(Collider2D other);
    void OnTriggerExit2D(Collider2D other);
}
