namespace Orbin.Data;

/// <summary>
/// Base of the authored asset records. <see cref="Save"/> and <see cref="SetAsDirty"/> are the hooks through
/// which editing operations tell an authoring tool that the asset changed; play never needs them.
/// </summary>
public abstract class BaseScriptable
{
    private static int instanceCounter;

    /// <summary>The asset's name: the stem of the file it was read from.</summary>
    public string Name { get; set; } = "";

    /// <summary>Run-time instance number, unique per loaded record.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref instanceCounter);

    /// <summary>Set by <see cref="SetAsDirty"/>; lets an authoring tool (and tests) see that an edit happened.</summary>
    public bool IsDirty { get; private set; }

    public virtual void Save() { }

    public void SetAsDirty() => IsDirty = true;

    /// <summary>The record now matches its file (just read or written).</summary>
    internal void MarkClean() => IsDirty = false;

    public override string ToString() => Name + "; id: " + InstanceId;
}
