using Orbin.Board;
using Orbin.Engine;

namespace Orbin.Boosters;

/// <summary>What a booster bubble does: which cells its shot collects and what happens when it lands. Kinds override all three.</summary>
public class BoosterFunc : Component
{
    /// <summary>Called when the booster bubble takes the shooting slot, with the regular bubble it set aside.</summary>
    public virtual void InitStart(SetAsideBubble? hidden, ref bool destroyHiddenAfterShoot) { }

    /// <summary>Called once when the booster bubble lands; a kind destroys its own object.</summary>
    public virtual void ApplyBooster(GridCell? hitGridCell, GridCell? freeGridCell, CellsGroup? group) { }

    public virtual CellsGroup GetShootArea(GridCell? hitGridCell, GridCell? freeGridCell, BubbleGrid grid) => new();
}
