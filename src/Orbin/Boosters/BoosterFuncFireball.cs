using Orbin.Board;

namespace Orbin.Boosters;

/// <summary>The fireball: burns the struck bubble and every bubble straight above it, and never sticks.</summary>
public class BoosterFuncFireball : BoosterFunc
{
    /// <summary>The regular bubble it stood in for is used up with the shot.</summary>
    public override void InitStart(SetAsideBubble? hidden, ref bool destroyHiddenAfterShoot) => destroyHiddenAfterShoot = true;

    public override CellsGroup GetShootArea(GridCell? hitGridCell, GridCell? freeGridCell, BubbleGrid grid) => grid.GetColumnArea(hitGridCell);

    public override void ApplyBooster(GridCell? hitGridCell, GridCell? freeGridCell, CellsGroup? group) => DestroyImmediate(GameObject);
}
