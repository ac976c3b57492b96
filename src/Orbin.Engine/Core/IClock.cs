namespace Orbin.Engine;

/// <summary>Source of the local date and time.</summary>
public interface IClock
{
    DateTime Now { get; }
}
