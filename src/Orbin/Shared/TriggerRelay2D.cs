/*
 * Hands a collider's enter, stay and exit contacts to ContactRelay, each with its own delegate and
 * event; calls through ITrigger2D end in the same protected overrides, so both routes relay alike.
 */
using Orbin.Engine;

namespace Orbin.Shared;

/// <summary>Passes the trigger contacts of its object's collider on: the delegate first, then the authored event.</summary>
public sealed class TriggerRelay2D : Component, ITrigger2D
{
    public ContactHandler? enterDel;
    public ContactHandler? stayDel;
    public ContactHandler? exitDel;
    public UIEvent? enterCallback;
    public UIEvent? stayCallback;
    public UIEvent? exitCallback;

    /// <summary>
    /// The touching object is passed first and this relay's own second; stay and exit keep that
    /// order.
    /// </summary>
    protected override void OnTriggerEnter2D(Collider2D other) => ContactRelay.Relay(enterDel, enterCallback, other.GameObject, GameObject);

    protected override void OnTriggerStay2D(Collider2D other) => ContactRelay.Relay(stayDel, stayCallback, other.GameObject, GameObject);

    protected override void OnTriggerExit2D(Collider2D other) => ContactRelay.Relay(exitDel, exitCallback, other.GameObject, GameObject);

    /// <summary>
    /// Written explicitly because a protected method cannot implement an interface member
    /// implicitly.
    /// </summary>
    void ITrigger2D.OnTriggerEnter2D(Collider2D other) => OnTriggerEnter2D(other);

    void ITrigger2D.OnTriggerStay2D(Collider2D other) => OnTriggerStay2D(other);

    void ITrigger2D.OnTriggerExit2D(Collider2D other) => OnTriggerExit2D(other);
}
