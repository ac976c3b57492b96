namespace Orbin.Engine;

/// <summary>Base of everything drawn in the world: sorting layer and order decide who is in front.</summary>
public abstract class Renderer : Component
{
    /// <summary>Sorting layer; higher layers draw in front of lower ones.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Order within the layer; higher draws in front.</summary>
    public int SortingOrder { get; set; }

    public Material Material { get; set; } = Material.Default;

    /// <summary>Adds this renderer's draw items for the frame.</summary>
    internal abstract void Emit(DrawList list);
}
