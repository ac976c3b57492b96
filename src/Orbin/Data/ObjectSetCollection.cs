using System.Text.Json.Serialization;

namespace Orbin.Data;

/// <summary>Kinds with counts; each id appears once as long as the list is changed only through these operations.</summary>
public class ObjectSetCollection
{
    [JsonInclude] internal List<ObjectsSetData>? list = new();

    public IReadOnlyList<ObjectsSetData> ObjectsList => (IReadOnlyList<ObjectsSetData>?)list ?? [];

    public int Count => list?.Count ?? 0;

    public int CountByID(int id) => Find(id)?.Count ?? 0;

    public bool ContainObjectID(int id) => CountByID(id) > 0;

    public void AddById(int id, int count)
    {
        var e = Find(id);
        if (e != null) e.SetCount(e.Count + count);
        else (list ??= new()).Add(new ObjectsSetData(id, count));
    }

    public void RemoveById(int id, int count)
    {
        var e = Find(id);
        e?.SetCount(e.Count - count);
    }

    public void SetCountById(int id, int count)
    {
        var e = Find(id);
        if (e != null) e.SetCount(count);
        else (list ??= new()).Add(new ObjectsSetData(id, count));
    }

    /// <summary>Drops entries a hand-written file left empty (null); answers how many.</summary>
    public int DropEmpty() => list?.RemoveAll(e => e == null) ?? 0;

    public void CleanById(int id)
    {
        var e = Find(id);
        if (e != null) list!.Remove(e);
    }

    private ObjectsSetData? Find(int id)
    {
        if (list == null) return null;
        foreach (var e in list)
            if (e.ID == id) return e;
        return null;
    }
}
