using System.Text.Json.Serialization;
using Orbin.Engine;

namespace Orbin.Data;

/// <summary>
/// The catalogue of every kind that can stand on the board or be used in a level. Ids are not typed in:
/// <see cref="Enumerate"/> numbers the lists before every save, and layouts store only those numbers.
/// </summary>
public class GameObjectsSet : BaseScriptable
{
    public const int EmptyId = 0;
    public const int FirstMainId = 10;
    public const int FirstOverlayId = 100000;
    public const int FirstBoosterId = 300000;

    [JsonPropertyName("backGrounds")] public string[] BackGroundNames = [];
    [JsonPropertyName("selector")] public string? SelectorName;
    [JsonPropertyName("gridCellTemplate")] public string? GridCellTemplateName;

    /// <summary>The picture the grid-cell template shows; kept here because templates are built by code.</summary>
    [JsonPropertyName("gridCellSprite")] public string? GridCellSpriteName;

    [JsonPropertyName("shootBubbleTemplate")] public string? ShootBubbleTemplateName;
    [JsonPropertyName("gridCellEmptySprite")] public string? GridCellEmptySpriteName;
    public List<MainObjectData>? mainObjects;
    public BaseObjectData? emptyObject;
    public List<OverlayObjectData>? overlayObjects;
    public List<BoosterObjectData>? boosterObjects;

    [JsonIgnore] private List<MainObjectData>? shootBubbles;

    [JsonIgnore] public Sprite? Selector => AssetRefs.Sprite(SelectorName);
    [JsonIgnore] public Template? GridCellTemplate => AssetRefs.Template(GridCellTemplateName);
    [JsonIgnore] public Template? ShootBubbleTemplate => AssetRefs.Template(ShootBubbleTemplateName);
    [JsonIgnore] public Sprite? GridCellEmptySprite => AssetRefs.Sprite(GridCellEmptySpriteName);

    public IReadOnlyList<MainObjectData> MainObjects => (IReadOnlyList<MainObjectData>?)mainObjects ?? [];
    public IReadOnlyList<OverlayObjectData> OverlayObjects => (IReadOnlyList<OverlayObjectData>?)overlayObjects ?? [];
    public IReadOnlyList<BoosterObjectData> BoosterObjects => (IReadOnlyList<BoosterObjectData>?)boosterObjects ?? [];

    /// <summary>Overlay kinds that may be mission targets; a fresh list on every read.</summary>
    public IReadOnlyList<BaseObjectData> TargetObjects
    {
        get
        {
            var targets = new List<BaseObjectData>();
            if (overlayObjects != null)
                foreach (var o in overlayObjects)
                    if (o.canUseAsTarget) targets.Add(o);
            return targets;
        }
    }

    public BaseObjectData? Empty => emptyObject;

    public int RegularLength => mainObjects?.Count ?? 0;

    public int BackGroundsCount => BackGroundNames.Length;

    [JsonIgnore] public Sprite? RegularCellSprite => AssetRefs.Sprite(GridCellSpriteName);

    public Sprite? BlockedCellSprite => emptyObject?.ObjectImage;

    public static bool IsEmptyObject(int id) => id == EmptyId;

    /// <summary>Every template name the catalogue refers to, so a test can check that code registered them all.</summary>
    public IEnumerable<string> TemplateNames()
    {
        IEnumerable<string?> names = [GridCellTemplateName, ShootBubbleTemplateName];
        names = names
            .Concat(MainObjects.SelectMany(k => new[] { k.GuiTargetTemplateName, k.IdleAnimTemplateName, k.HitAnimTemplateName, k.ScoreFlyerTemplateName, k.CollectAnimTemplateName }))
            .Concat(OverlayObjects.SelectMany(k => new[] { k.BehaviorTemplateName, k.GuiTargetTemplateName, k.IdleAnimTemplateName, k.HitAnimTemplateName, k.CollectAnimTemplateName }))
            .Concat(BoosterObjects.Select(k => k.ObjectTemplateName));
        return names.OfType<string>().Where(n => n.Length > 0).Distinct();
    }

    /// <summary>The before-save hook: renumbers every kind by its list position.</summary>
    public void Enumerate()
    {
        emptyObject = CreateEmptyObject();
        Number(mainObjects, FirstMainId);
        Number(overlayObjects, FirstOverlayId);
        Number(boosterObjects, FirstBoosterId);
    }

    /// <summary>A fresh empty kind showing the empty-cell picture.</summary>
    public BaseObjectData CreateEmptyObject()
    {
        var empty = new BaseObjectData { ObjectImageName = GridCellEmptySpriteName };
        empty.Enumerate(EmptyId);
        return empty;
    }

    private static void Number<T>(List<T>? list, int start) where T : BaseObjectData
    {
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) list[i].Enumerate(start + i);
    }

    public MainObjectData? GetMainObject(int id) => Find(mainObjects, id);

    public OverlayObjectData? GetOverlayObject(int id)
    {
        var o = Find(overlayObjects, id);
        return o;
    }

    public BaseObjectData? GetRefObject(int id)
    {
        if (id == EmptyId) return emptyObject;
        return (BaseObjectData?)Find(mainObjects, id) ?? Find(overlayObjects, id);
    }

    public bool ContainMainID(int id) => Find(mainObjects, id) != null;

    public bool ContainOverlayID(int id) => Find(overlayObjects, id) != null;

    public bool ContainBoosterID(int id) => Find(boosterObjects, id) != null;

    public bool ContainTargetID(int id)
    {
        foreach (var t in TargetObjects)
            if (t.id == id) return true;
        return false;
    }

    public List<MainObjectData> GetMainRandomObjects(int count) => DrawRandom(MainObjects, count);

    /// <summary>Random bubble kinds, never one whose id matches a kind in <paramref name="notInclude"/>.</summary>
    public List<MainObjectData> GetMainRandomObjects(int count, IEnumerable<BaseObjectData>? notInclude)
    {
        var pool = new List<MainObjectData>(MainObjects);
        if (notInclude != null)
        {
            var excluded = new HashSet<int>(notInclude.Select(k => k.id));
            pool.RemoveAll(k => excluded.Contains(k.id));
        }
        return DrawRandom(pool, count);
    }

    /// <summary>Bubble kinds usable in the shooter; built on first use and kept while the catalogue is loaded.</summary>
    public List<MainObjectData> GetMainObjectsShootBubbles()
    {
        if (shootBubbles != null) return shootBubbles;
        shootBubbles = new List<MainObjectData>(RegularLength);
        foreach (var k in MainObjects)
            if (k.canUseAsShootBubbles) shootBubbles.Add(k);
        return shootBubbles;
    }

    /// <summary>One shooter kind at random; none when the catalogue has no shooter kinds.</summary>
    public MainObjectData? GetMainRandomObjectsShootBubble()
    {
        var kinds = GetMainObjectsShootBubbles();
        return kinds.Count == 0 ? null : kinds[GameRandom.Range(0, kinds.Count)];
    }

    /// <summary>The background at <paramref name="index"/> clamped into the list; none when there are no backgrounds.</summary>
    public Sprite? BackGround(int index) => AssetRefs.Sprite(BackGroundName(index));

    public string? BackGroundName(int index) =>
        BackGroundNames.Length == 0 ? null : BackGroundNames[Math.Clamp(index, 0, BackGroundNames.Length - 1)];

    private static T? Find<T>(List<T>? list, int id) where T : BaseObjectData
    {
        if (list == null) return null;
        foreach (var k in list)
            if (k.id == id) return k;
        return null;
    }

    private static List<MainObjectData> DrawRandom(IReadOnlyList<MainObjectData> pool, int count)
    {
        var result = new List<MainObjectData>(Math.Max(count, 0));
        // An empty pool is broken content; drawing nothing keeps the game going.
        if (pool.Count == 0) return result;
        for (int i = 0; i < count; i++) result.Add(pool[GameRandom.Range(0, pool.Count)]);
        return result;
    }
}
