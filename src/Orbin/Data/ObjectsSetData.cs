using System.Text.Json.Serialization;
using Orbin.Engine;

namespace Orbin.Data;

/// <summary>A kind id with a count, as in mission targets.</summary>
public class ObjectsSetData
{
    [JsonInclude] internal int id;
    [JsonInclude] internal int count;

    [JsonConstructor]
    public ObjectsSetData(int id, int count)
    {
        this.id = id;
        this.count = count;
    }

    public int ID => id;

    public int Count => count;

    public void SetCount(int newCount) => count = newCount;

    public void IncCount() => count++;

    public void DecCount() => count--;

    /// <summary>The interface picture of the bubble kind with this id; overlay kinds are not searched.</summary>
    public Sprite? GetImage(GameObjectsSet? catalogue) => catalogue?.GetMainObject(id)?.GuiImage;
}
