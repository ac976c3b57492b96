using Orbin.Engine;

namespace Orbin.Shared;

/// <summary>How both contact relays pass a contact on: the delegate first, then the authored event.</summary>
internal static class ContactRelay
{
    public static void Relay(ContactHandler? del, UIEvent? callback, GameObject other, GameObject own)
    {
        del?.Invoke(other, own);
        callback?.Invoke();
    }
}
