using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// A named factory that builds a fresh object tree; stands in for an authored prefab.
/// Awake and OnEnable of the built tree run after it is built and placed, so a factory
/// can set "authored" fields on components before they wake.
/// </summary>
public sealed class Template
{
    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    private readonly Func<GameObject> build;

    public string Name { get; }

    public GameObject Instantiate(Vector3? position = null, Transform? parent = null)
    {
        var engine = World.Current;
        engine.BeginBuild();
        GameObject root;
        try
        {
            root = build();
            if (parent != null) root.Transform.SetParent(parent, false);
            if (position.HasValue) root.Transform.Position = position.Value;
        }
        finally
        {
            engine.EndBuild();
        }
        return root;
    }

    public override string ToString() => Name;
}
