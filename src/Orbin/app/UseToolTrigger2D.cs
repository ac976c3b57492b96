/*
 * Hands each trigger enter, stay or exit to ContactRelay with the delegate and event of that
 * phase, the other collider's object first and its own second.
 */
using Orbin.Engine;

namespace Orbin;

/// <summary>Passes the trigger contacts of its object's collider on: the delegate first, then the authored event.</summary>
public sealed class UseToolTrigger2D : Component, ITrigger2D
{
    public TriggerDel? enterDel;
    public TriggerDel? stayDel;
    public TriggerDel? exitDel;
    public UIEvent? enterCallback;
    public UIEvent? stayCallback;
    public UIEvent? exitCallback;

    protected override void OnTriggerEnter2D(Collider2D other) => ContactRelay.Relay(enterDel, enterCallback, other.GameObject, GameObject);

    protected override void OnTriggerStay2D(Collider2D other) => ContactRelay.Relay(stayDel, stayCallback, other.GameObject, GameObject);

    protected override void OnTriggerExit2D(Collider2D other) => ContactRelay.Relay(exitDel, exitCallback, other.GameObject, GameObject);

    /// <summary>
    /// The explicit interface members forward to the protected handlers, so a caller holding an
    /// ITrigger2D gets the same relay as an engine callback.
    /// </summary>
    void ITrigger2D.OnTriggerEnter2D(Collider2D other) => OnTriggerEnter2D(other);

    void ITrigger2D.OnTriggerStay2D(Collider2D other) => OnTriggerStay2D(other);

    void ITrigger2D.OnTriggerExit2D(Collider2D other) => OnTriggerExit2D(other);
}
