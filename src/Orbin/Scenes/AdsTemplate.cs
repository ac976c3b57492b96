using Orbin.Engine;
using Orbin.Platform;

namespace Orbin.Scenes;

/// <summary>The ads of a scene as each scene authors them: one object holding the <see cref="Ads"/> component.</summary>
public static class AdsTemplate
{
    /// <summary>The scene's ads; answers the ads already running when there are some.</summary>
    public static Ads CreateForScene()
    {
        var made = new Template(nameof(Ads), () =>
        {
            var go = new GameObject(nameof(Ads));
            go.AddComponent<Ads>();
            return go;
        }).Instantiate();
        return Ads.instance.IsAlive() ? Ads.instance : made.GetComponent<Ads>()!;
    }
}
