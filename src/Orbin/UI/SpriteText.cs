using Orbin.Engine;

namespace Orbin.UI;

/// <summary>Gives a text drawn among the sprites its sorting layer and order.</summary>
public sealed class SpriteText : Component
{
    public int sortingOrder;
    public int sortingLayerID;
    public Renderer? rend;

    protected override void Start() => RefreshSort();

    public void RefreshSort()
    {
        sortingOrder = Math.Max(0, sortingOrder);
        if (!rend.IsAlive()) rend = GetComponent<Renderer>();
        if (rend == null) return;
        rend.SortingLayer = sortingLayerID;
        rend.SortingOrder = sortingOrder;
    }
}
