/*
 * Records a window's elements by walking each root's subtree depth first, so that alpha can be set
 * on them together. Alpha goes to each element in fObjects, while SetActive switches just the
 * roots.
 */
using Orbin.Engine;

namespace Orbin.UI;

/// <summary>The faded elements of a window: every element of each recorded subtree, parents first, and the subtree roots.</summary>
public sealed class FaderObjectsRec
{
    public readonly List<FaderObject> fObjects = new();
    public readonly List<FaderObject> parents = new();

    public FaderObjectsRec() { }

    public FaderObjectsRec(GameObject root)
    {
        var rootObject = new FaderObject(root);
        parents.Add(rootObject);
        fObjects.Add(rootObject);
        AddChildren(root.Transform);
    }

    private void AddChildren(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            fObjects.Add(new FaderObject(child.GameObject));
            AddChildren(child);
        }
    }

    public void SetAlpha(float a)
    {
        foreach (var f in fObjects) f.SetAlpha(a);
    }

    public void SetAlphaK(float k)
    {
        foreach (var f in fObjects) f.SetAlphaK(k);
    }

    public void SetActive(bool active)
    {
        // Switching a root hides or shows its whole subtree, and each child's own active flag
        // stays as it was.
        foreach (var f in parents) f.SetActive(active);
    }

    public void SetInitState()
    {
        foreach (var f in fObjects) f.SetInitState();
    }

    public void Add(FaderObjectsRec other)
    {
        // The entries themselves are shared, so the alphas recorded in the other set are kept.
        fObjects.AddRange(other.fObjects);
        parents.AddRange(other.parents);
    }
}
