/*
 * Holds an immutable id, row and column; JSON stores the three fields and rebuilds a cell through
 * the three-argument constructor.
 */
using System.Text.Json.Serialization;

namespace Orbin.Data;

/// <summary>A kind placed at a grid position of a layout.</summary>
public class CellData
{
    [JsonInclude] internal readonly int id;
    [JsonInclude] internal readonly int row;
    [JsonInclude] internal readonly int column;

    /// <summary>
    /// Gives the cell id 0, the value BaseObjectData.IsEmpty treats as empty.
    /// </summary>
    public CellData(int row, int column) : this(0, row, column) { }

    [JsonConstructor]
    public CellData(int id, int row, int column)
    {
        this.id = id;
        this.row = row;
        this.column = column;
    }

    public int ID => id;
    public int Row => row;
    public int Column => column;

    public override string ToString() => $"{id} at ({row}, {column})";
}
