namespace Orbin.Engine;

/// <summary>A registered scene: a build index, a name and the builder that creates its root objects.</summary>
public sealed class Scene
{
    internal Scene(int buildIndex, string name, Action build)
    {
        BuildIndex = buildIndex;
        Name = name;
        Build = build;
    }

    public int BuildIndex { get; }
    public string Name { get; }
    internal Action Build { get; }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
