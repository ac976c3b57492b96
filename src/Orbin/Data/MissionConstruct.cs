/*
 * Holds what a level asks of the player and tells listeners when it changes. The public Set and
 * Add methods compare or clamp the new value, store it, and end in Changed, which raises the
 * events. Moves, time and top-row bubbles each pass through one private setter shared by their Set
 * and Add forms. The level's kind is not stored but worked out from the other fields by
 * GetLevelType.
 */
using System.Text.Json.Serialization;

namespace Orbin.Data;

/// <summary>
/// A level's goal and budgets. Every edit that changes a value raises its own notification and then
/// <see cref="SaveEvent"/>; an edit that changes nothing stays silent.
/// </summary>
public class MissionConstruct
{
    public const int DefaultBubblesCount = 6;

    [JsonInclude] internal string description = "Mission";
    [JsonInclude] internal int timeConstrain;
    [JsonInclude] internal bool loopTopRow = true;

    // Not stored: every loaded mission asks for the default number of top-row bubbles.
    [JsonIgnore] private int bubblesCount = DefaultBubblesCount;

    [JsonInclude] internal bool raiseAnchor;
    /// <summary>
    /// May be null after loading a file that says so; read it through Targets, which then creates
    /// an empty collection.
    /// </summary>
    [JsonInclude] internal ObjectSetCollection? targets = new();
    [JsonInclude] internal int movesConstrain;

    public event Action? ChangeMovesCountEvent;
    public event Action? ChangeTimeEvent;
    public event Action? ChangeDescriptionEvent;
    public event Action? ChangeLoopTopRowEvent;
    public event Action? ChangeRaiseAnchorEvent;
    public event Action? SaveEvent;
    public event Action? ChangeObjectTargetsEvent;
    public event Action? ChangeTopRowBubblesCountEvent;

    public string Description => description;
    public int TimeConstrain => timeConstrain;
    public bool LoopTopRow => loopTopRow;
    public int BubblesCount => bubblesCount;
    public bool RaiseAnchor => raiseAnchor;
    /// <summary>
    /// Edits made directly on this collection raise no events here; the target methods below do.
    /// </summary>
    public ObjectSetCollection Targets => targets ??= new();
    public int MovesConstrain => movesConstrain;

    /// <summary>
    /// The order of the tests decides when several hold: 60 seconds with raiseAnchor set is a
    /// TimeLevel. Targets.Count is the number of entries, so a target whose count is 0 still makes
    /// a FishLevel; CleanById removes the entry itself.
    /// </summary>
    public LevelType GetLevelType()
    {
        if (timeConstrain > 0) return LevelType.TimeLevel;
        if (raiseAnchor) return LevelType.AnchorLevel;
        if (Targets.Count > 0) return LevelType.FishLevel;
        return LevelType.LoopTopRowLevel;
    }

    public int GetTargetCount(int ID) => Targets.CountByID(ID);

    public void AddMoves(int count) => SetMoves(movesConstrain + count);

    public void SetMovesCount(int count) => SetMoves(count);

    public void AddTime(int seconds) => SetTimeValue(timeConstrain + seconds);

    public void SetTime(int seconds) => SetTimeValue(seconds);

    public void SetLoopTopRow(bool loop)
    {
        if (loopTopRow == loop) return;
        loopTopRow = loop;
        Changed(ChangeLoopTopRowEvent);
    }

    public void AddTopRowCount(int count) => SetBubbles(Math.Max(0, bubblesCount + count));

    public void SetBubblesCount(int count) => SetBubbles(Math.Max(1, count));

    public void SetRaiseAnchor(bool raise)
    {
        if (raiseAnchor == raise) return;
        raiseAnchor = raise;
        Changed(ChangeRaiseAnchorEvent);
    }

    public void SetDescription(string? description)
    {
        bool differs = this.description != description;
        this.description = string.IsNullOrEmpty(description) ? "" : description;
        if (differs) Changed(ChangeDescriptionEvent);
    }

    public void AddTarget(int ID)
    {
        Targets.AddById(ID, 1);
        Changed(ChangeObjectTargetsEvent);
    }

    public void AddTarget(int ID, int count)
    {
        if (count == 0) return;
        if (count > 0) Targets.AddById(ID, count);
        Changed(ChangeObjectTargetsEvent);
    }

    public void RemoveTarget(int ID, int count)
    {
        if (count == 0) return;
        Targets.RemoveById(ID, count);
        Changed(ChangeObjectTargetsEvent);
    }

    /// <summary>
    /// An id with no entry counts as 0, so setting it to 0 adds nothing and stays silent.
    /// </summary>
    public void SetTargetCount(int ID, int count)
    {
        if (Targets.CountByID(ID) == count) return;
        Targets.SetCountById(ID, count);
        Changed(ChangeObjectTargetsEvent);
    }

    /// <summary>
    /// Clamping comes before the comparison: with 3 moves, adding -5 stores 0 and notifies, and
    /// doing it again changes nothing and raises nothing.
    /// </summary>
    private void SetMoves(int value)
    {
        value = Math.Max(0, value);
        if (value == movesConstrain) return;
        movesConstrain = value;
        Changed(ChangeMovesCountEvent);
    }

    private void SetTimeValue(int value)
    {
        value = Math.Max(0, value);
        if (value == timeConstrain) return;
        timeConstrain = value;
        Changed(ChangeTimeEvent);
    }

    /// <summary>
    /// Does not clamp; each caller applies its own lower bound first.
    /// </summary>
    private void SetBubbles(int value)
    {
        if (value == bubblesCount) return;
        bubblesCount = value;
        Changed(ChangeTopRowBubblesCountEvent);
    }

    /// <summary>
    /// Called after the field is written, so listeners read the new value, and the specific event's
    /// handlers finish before SaveEvent runs.
    /// </summary>
    private void Changed(Action? notification)
    {
        notification?.Invoke();
        SaveEvent?.Invoke();
    }
}
