using Orbin.Engine;

namespace Orbin;

/// <summary>A relayed contact: the other object first, then the relay's own object.</summary>
public delegate void TriggerDel(GameObject other, GameObject own);
