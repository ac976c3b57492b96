using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Orbin.Engine;

// The library reports contacts in the middle of its step, where game code must not run (it could remove bodies);
// they are queued and delivered once the step is over.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The values index triggerCalls and collisionCalls, so the order here and in both arrays must
    /// match.
    /// </summary>
    private enum ContactPhase { Enter, Stay, Exit }

    private readonly record struct Touch(Collider2D A, Collider2D B, bool Trigger);

    /// <summary>
    /// Contact is null for Exit, and the velocities are filled in only for Enter.
    /// </summary>
    private readonly record struct ContactEvent(ContactPhase Phase, Touch Touch, Contact? Contact, Vector2 VelocityA = default, Vector2 VelocityB = default);

    /// <summary>
    /// Contacts that have begun and not yet ended, keyed by object identity.
    /// </summary>
    private readonly Dictionary<Contact, Touch> touching = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Contact> begunThisStep = new(ReferenceEqualityComparer.Instance);
    private readonly List<ContactEvent> pendingContacts = new();
    private readonly List<ContactEvent> deliverBuffer = new();
    private readonly List<Component> receiverBuffer = new();

    // Falling bubbles touch each other and the floor every frame: one kept record per side, refilled for each call.
    private readonly Collision2D forA = new(), forB = new();

    private static readonly Action<Component, Collider2D>[] triggerCalls =
    {
        (c, other) => c.OnTriggerEnter2D(other),
        (c, other) => c.OnTriggerStay2D(other),
        (c, other) => c.OnTriggerExit2D(other),
    };

    private static readonly Action<Component, Collision2D>[] collisionCalls =
    {
        (c, collision) => c.OnCollisionEnter2D(collision),
        (c, collision) => c.OnCollisionStay2D(collision),
        (c, collision) => c.OnCollisionExit2D(collision),
    };

    private bool OnBeginContact(Contact contact)
    {
        // Fixtures not tagged with a collider still collide, but are not tracked or reported.
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        // The trigger flag is fixed here, so stay and exit go to the same kind of callback as
        // enter even if IsTrigger changes meanwhile.
        var touch = new Touch(a, b, contact.FixtureA.IsSensor || contact.FixtureB.IsSensor);
        touching[contact] = touch;
        begunThisStep.Add(contact);
        // Velocities as they meet, before the solver resolves the hit.
        var va = contact.FixtureA.Body.LinearVelocity;
        var vb = contact.FixtureB.Body.LinearVelocity;
        pendingContacts.Add(new ContactEvent(ContactPhase.Enter, touch, contact, new Vector2(va.X, va.Y), new Vector2(vb.X, vb.Y)));
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        // The stored touch supplies the colliders; a contact that was never tracked ends silently.
        if (!touching.Remove(contact, out var touch)) return;
        begunThisStep.Remove(contact);
        pendingContacts.Add(new ContactEvent(ContactPhase.Exit, touch, null));
    }

    private void DispatchContacts()
    {
        deliverBuffer.Clear();
        // Delivery works on a copy, so contacts that begin or end because of a callback queue up
        // for the next dispatch instead of altering this loop.
        deliverBuffer.AddRange(pendingContacts);
        pendingContacts.Clear();
        // A contact begun in this step gets only its enter event now; its first stay comes with
        // the next dispatch.
        foreach (var (contact, touch) in touching)
            if (!begunThisStep.Contains(contact)) deliverBuffer.Add(new ContactEvent(ContactPhase.Stay, touch, contact));
        begunThisStep.Clear();
        // Enter events carry the contact so the points are read now; a contact that has ended since is passed without points.
        foreach (var e in deliverBuffer) Deliver(e);
        deliverBuffer.Clear();
    }

    private void Deliver(ContactEvent e)
    {
        var (a, b, trigger) = e.Touch;
        if (trigger)
        {
            SendTrigger(e.Phase, a, b);
            SendTrigger(e.Phase, b, a);
            return;
        }
        var point = Vector2.Zero;
        var normal = Vector2.Zero;
        if (e.Contact != null && touching.ContainsKey(e.Contact)) ReadManifold(e.Contact, out point, out normal);
        var va = e.Phase == ContactPhase.Enter ? e.VelocityA : a.AttachedRigidbody?.Velocity ?? Vector2.Zero;
        var vb = e.Phase == ContactPhase.Enter ? e.VelocityB : b.AttachedRigidbody?.Velocity ?? Vector2.Zero;
        SendCollision(e.Phase, a, forA.Set(b, a, point, -normal, vb - va));
        SendCollision(e.Phase, b, forB.Set(a, b, point, normal, va - vb));
    }

    private static void ReadManifold(Contact contact, out Vector2 point, out Vector2 normal)
    {
        contact.GetWorldManifold(out AVector2 n, out FixedArray2<AVector2> points);
        normal = new Vector2(n.X, n.Y);
        var count = contact.Manifold.PointCount;
        // Two touching points are averaged: (1, 0) and (3, 0) give (2, 0).
        point = count switch
        {
            0 => Vector2.Zero,
            1 => new Vector2(points[0].X, points[0].Y),
            _ => new Vector2((points[0].X + points[1].X) / 2, (points[0].Y + points[1].Y) / 2),
        };
    }

    private void SendTrigger(ContactPhase phase, Collider2D self, Collider2D other)
    {
        var call = triggerCalls[(int)phase];
        foreach (var c in Receivers(self)) engine.Guard(c, call, other);
        receiverBuffer.Clear();
    }

    private void SendCollision(ContactPhase phase, Collider2D self, Collision2D collision)
    {
        var call = collisionCalls[(int)phase];
        foreach (var c in Receivers(self)) engine.Guard(c, call, collision);
        receiverBuffer.Clear();
    }

    /// <summary>The live components of the collider's object, copied so a callback may add or remove components.</summary>
    private List<Component> Receivers(Collider2D self)
    {
        receiverBuffer.Clear();
        if (self.GameObject.IsDestroyed) return receiverBuffer;
        // By index: a foreach over the read-only list would box its enumerator at every contact.
        var list = self.GameObject.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is not Transform && !list[i].IsDestroyed) receiverBuffer.Add(list[i]);
        return receiverBuffer;
    }
}
