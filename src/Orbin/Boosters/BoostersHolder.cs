using Orbin.Data;

namespace Orbin.Boosters;

/// <summary>The player's boosters, one per booster kind of the catalogue, in catalogue order.</summary>
public class BoostersHolder
{
    private readonly List<Booster> boosters = new();
    public readonly bool saveData;
    public readonly string savePrefix;

    public BoostersHolder(GameObjectsSet goSet, bool saveData, string? savePrefix)
    {
        this.saveData = saveData;
        this.savePrefix = savePrefix ?? "";
        // A new stock means a new level: whatever was armed in the last one was never fired.
        Booster.ForgetActive();
        foreach (var kind in goSet.BoosterObjects) boosters.Add(new Booster(kind, saveData, this.savePrefix));
    }

    public IReadOnlyList<Booster> Boosters => boosters;

    public Booster? GetBoosterById(int id) => boosters.FirstOrDefault(b => b.bData.ID == id);
}
