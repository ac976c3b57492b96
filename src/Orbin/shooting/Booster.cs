using Orbin.Engine;

namespace Orbin;

/// <summary>
/// A booster kind the player can fire in place of a bubble. Only the activation state and the count that a shot
/// uses up live here so far; stock saving, the footer button and the shop are still to come.
/// </summary>
public class Booster
{
    private static Booster? activeBooster;

    static Booster() => StaticState.Register(() => activeBooster = null);

    public Booster(BoosterObjectData bData)
    {
        this.bData = bData;
        Use = true;
    }

    public readonly BoosterObjectData bData;

    /// <summary>The active booster, or none; at most one in the process.</summary>
    public static Booster? ActiveBooster => activeBooster;

    public event Action<Booster>? ActivateEvent;

    public event Action<Booster>? DeActivateEvent;

    public event Action? ChangeCountEvent;

    public bool Use { get; }

    public int Count { get; private set; }

    public bool IsActive => activeBooster == this;

    public void AddCount(int count)
    {
        Count = Math.Max(0, Count + count);
        ChangeCountEvent?.Invoke();
    }

    public void DecCount() => AddCount(-1);

    public void ActivateBooster()
    {
        activeBooster = this;
        Log.Info("activate booster " + bData.Name);
        ActivateEvent?.Invoke(this);
    }

    public void DeActivateBooster()
    {
        activeBooster = null;
        Log.Info("deactivate booster " + bData.Name);
        DeActivateEvent?.Invoke(this);
    }

    /// <summary>A shot uses up the active booster; its bubble has flown and removes itself, so no deactivation is raised.</summary>
    public static void ShootEventHandler()
    {
        if (activeBooster == null) return;
        activeBooster.DecCount();
        activeBooster = null;
    }

    public override string ToString() => bData.Name + " : " + Count + " items";
}
