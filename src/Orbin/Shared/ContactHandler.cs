using Orbin.Engine;

namespace Orbin.Shared;

/// <summary>A relayed contact: the other object first, then the relay's own object.</summary>
public delegate void ContactHandler(GameObject other, GameObject own);
