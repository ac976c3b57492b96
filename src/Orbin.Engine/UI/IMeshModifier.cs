namespace Orbin.Engine;

/// <summary>
/// A component beside a graphic that rewrites its vertices each time the graphic is drawn (gradients).
/// The list holds the quad's four corners: bottom-left, bottom-right, top-right, top-left; changed colours
/// reach the host as <see cref="DrawItem.CornerColors"/>.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(List<UIVertex> vertices);
}
