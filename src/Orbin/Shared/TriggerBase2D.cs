namespace Orbin.Shared;

/// <summary>Common base of contact records; carries nothing of its own.</summary>
public class TriggerBase2D
{
}
