using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Boosters;

/// <summary>
/// The eye: carries the colour of the bubble it set aside, shows that bubble under its own picture, aims and pops
/// like it, and sticks as that colour when nothing pops.
/// </summary>
public class BoosterFuncEye : BoosterFunc
{
    public const string ColourPictureName = "EyeColour";

    /// <summary>The bubble kind it carries; the empty kind when it set nothing aside.</summary>
    public int mainID;

    /// <summary>What the bubble shows over the carried colour (template); without it the bubble keeps its own picture.</summary>
    public Sprite? overlay;

    public override void InitStart(SetAsideBubble? hidden, ref bool destroyHiddenAfterShoot)
    {
        destroyHiddenAfterShoot = true;
        var own = GetComponent<SpriteRenderer>();
        if (hidden is not { } setAside || own == null) return;
        mainID = setAside.Data?.ID ?? GameObjectsSet.EmptyId;

        var hiddenRenderer = setAside.Renderer;
        var go = new GameObject(ColourPictureName);
        // Local scale one: the picture is as big as this bubble, which is as big as the one it set aside.
        go.Transform.SetParent(Transform, false);
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = setAside.Sprite;
        picture.Material = hiddenRenderer?.Material ?? own.Material;
        picture.SortingOrder = hiddenRenderer?.SortingOrder ?? own.SortingOrder;
        own.SortingOrder = picture.SortingOrder + 1;
        if (overlay != null) own.Sprite = overlay;
    }

    public override CellsGroup GetShootArea(GridCell? hitGridCell, GridCell? freeGridCell, BubbleGrid grid) => grid.GetIdArea(freeGridCell, mainID);

    public override void ApplyBooster(GridCell? hitGridCell, GridCell? freeGridCell, CellsGroup? group)
    {
        var grid = BubbleGrid.Instance;
        if ((group?.Length ?? 0) <= 1 && mainID != GameObjectsSet.EmptyId && grid != null && freeGridCell.IsAlive())
            grid.SetMainObject(freeGridCell, mainID);
        DestroyImmediate(GameObject);
    }
}
