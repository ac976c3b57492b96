namespace Orbin.Engine;

/// <summary>Resumes after LateUpdate of the current frame, before destroys.</summary>
public sealed class WaitForEndOfFrame
{
}
