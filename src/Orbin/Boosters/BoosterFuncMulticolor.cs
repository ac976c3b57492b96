using Orbin.Board;

namespace Orbin.Boosters;

/// <summary>The multicolour bubble: pops every colour area that touches the cell it lands in, and never sticks.</summary>
public class BoosterFuncMulticolor : BoosterFunc
{
    /// <summary>The regular bubble it stood in for comes back to the slot after the shot.</summary>
    public override void InitStart(SetAsideBubble? hidden, ref bool destroyHiddenAfterShoot) => destroyHiddenAfterShoot = false;

    public override CellsGroup GetShootArea(GridCell? hitGridCell, GridCell? freeGridCell, BubbleGrid grid) => grid.GetIdArea(freeGridCell);

    public override void ApplyBooster(GridCell? hitGridCell, GridCell? freeGridCell, CellsGroup? group) => DestroyImmediate(GameObject);
}
