namespace Orbin.Engine;

/// <summary>Fades, blocks or disables a whole subtree of interface elements at once.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below (nested groups multiply).</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Mathf.Clamp01(value);
    }

    /// <summary>False lets the pointer pass through every element below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False makes every control below non-interactable.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Stops the alpha and flags of enclosing groups from reaching this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }
}
