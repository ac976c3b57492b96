using System.Numerics;
using Orbin.Engine;

namespace Orbin.Shared;

/// <summary>
/// Shrinks a scene's background so a layout made for <see cref="baseWidth"/> × <see cref="baseHeight"/>
/// still covers screens narrower than that; wider screens keep scale 1. Refits when the screen size changes.
/// </summary>
public sealed class SceneScaler : Component
{
    public int baseWidth = (int)Canvas.ReferenceWidth;
    public int baseHeight = (int)Canvas.ReferenceHeight;
    public float baseRatio;
    public float currScrRatio;
    public int width;
    public int height;
    public bool useBaseScaleOld;

    protected override void Start() => Fit();

    protected override void Update()
    {
        if (Screen.Width != width || Screen.Height != height) Fit();
    }

    private void Fit()
    {
        baseRatio = baseWidth / (float)baseHeight;
        width = Screen.Width;
        height = Screen.Height;
        currScrRatio = height == 0 ? 1f : width / (float)height;
        var k = currScrRatio < baseRatio ? currScrRatio / baseRatio : 1f;
        Transform.LocalScale = new Vector3(k, k, k);
    }
}
