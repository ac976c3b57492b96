using Orbin.Board;
using Orbin.Engine;

namespace Orbin.Boosters;

/// <summary>What a booster bubble does: which cells its shot collects and what happens when it lands. Kinds override all three.</summary>
public class BoosterFunc : Component
{
    /// <summary>Called when the booster bubble takes the shooting slot, with the regular bubble it set aside.</summary>
    public virtual void InitStart(SetAsideBubble? hidden, ref bool destroyHiddenAfterShoot)
    {
        Log.Info("base init start");
    }

    /// <summary>Called once when the booster bubble lands; a kind destroys its own object.</summary>
    public virtual void ApplyBooster(GridCell? hitGridCell, GridCell? freeGridCell, CellsGroup? group)
    {
        Log.Info("base apply booster");
    }

    public virtual CellsGroup GetShootArea(GridCell? hitGridCell, GridCell? freeGridCell, BubbleGrid grid)
    {
        Log.Info("base get shoot area");
        return new CellsGroup();
    }
}
