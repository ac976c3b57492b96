/*
 * Forwards the engine's enter, stay and exit collision messages to ContactRelay.Relay, each with
 * its own delegate and event; either may be null and is then skipped.
 */
using Orbin.Engine;

namespace Orbin.Shared;

/// <summary>Passes the solid collisions of its object's collider on: the delegate first, then the authored event.</summary>
public sealed class CollisionRelay2D : Component
{
    public ContactHandler? enterDel;
    public ContactHandler? stayDel;
    public ContactHandler? exitDel;
    /// <summary>
    /// Raised without arguments, so only the delegates learn which objects touched.
    /// </summary>
    public UIEvent? enterCallback;
    public UIEvent? stayCallback;
    public UIEvent? exitCallback;

    protected override void OnCollisionEnter2D(Collision2D collision) => ContactRelay.Relay(enterDel, enterCallback, collision.GameObject, GameObject);

    protected override void OnCollisionStay2D(Collision2D collision) => ContactRelay.Relay(stayDel, stayCallback, collision.GameObject, GameObject);

    protected override void OnCollisionExit2D(Collision2D collision) => ContactRelay.Relay(exitDel, exitCallback, collision.GameObject, GameObject);
}
