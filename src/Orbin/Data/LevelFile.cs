namespace Orbin.Data;

/// <summary>
/// A layout as it is written in content/levels. Cells are either listed one by one or drawn as rows of
/// legend keys: one token per cell, "." for none, "key+key" for a bubble with an overlay.
/// </summary>
internal sealed class LevelFile
{
    public const string NoCell = ".";

    public string mSet = GameDataLoader.DefaultCatalogueName;
    public int vertSize = LevelConstructSet.DefaultVertSize;
    public int horSize = LevelConstructSet.DefaultHorSize;
    public float distX = 0.15f;
    public float distY = 0.15f;
    public float scale = 1f;
    public int backGroundNumber;
    public MissionConstruct? levelMission;
    public Dictionary<string, int>? legend;
    public List<string>? rows;
    public List<CellData>? featuredCells;
    public List<CellData>? overlays;
}
