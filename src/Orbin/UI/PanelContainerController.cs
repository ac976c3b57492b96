using System.Numerics;
using Orbin.Engine;

namespace Orbin.UI;

/// <summary>Holds one folding panel and replaces it with a fresh copy on request.</summary>
public sealed class PanelContainerController : Component
{
    public Template? ScrollPanelTemplate;
    public ScrollPanelController? ScrollPanel;

    /// <summary>Drops the current panel and makes a new one, neither unfolded nor folded; none without a template.</summary>
    public ScrollPanelController? InstantiateScrollPanel()
    {
        if (ScrollPanelTemplate == null) return null;
        if (ScrollPanel.IsAlive()) DestroyImmediate(ScrollPanel.GameObject);
        var panel = Instantiate(ScrollPanelTemplate, Transform);
        if (panel.RectTransform is { } rt) rt.AnchoredPosition = Vector2.Zero;
        ScrollPanel = panel.GetComponent<ScrollPanelController>();
        return ScrollPanel;
    }
}
