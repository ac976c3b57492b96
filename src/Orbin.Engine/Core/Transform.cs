/*
 * Links objects into a parent-child tree and turns their local placement into world matrices.
 * Setters and reparenting end in MarkDirty, which flags the whole subtree and raises its versions;
 * the next read of a matrix calls Recompute, which pulls the parent's matrix and so refreshes
 * stale ancestors first. World setters convert back through the parent and store only local
 * values. Reparenting also tells the World when the object's active state flips, and the search
 * helpers walk the same links for GameObject lookups.
 */
using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// Placement of an object: local position, z-rotation (degrees, counter-clockwise) and scale relative to its parent.
/// World values are derived lazily and cached until this transform or an ancestor changes.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = new();
    private Transform? parent;
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    /// <summary>
    /// Starts true so the first read computes both matrices; one flag covers the pair, so they are
    /// always refreshed together.
    /// </summary>
    private bool worldDirty = true;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Matrix4x4 worldToLocal = Matrix4x4.Identity;

    /// <summary>Bumped on every change of this transform or an ancestor; lets caches (physics, layout) notice moves.</summary>
    public int Version { get; private set; }

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// The live list, not a copy: reparenting or reordering children while enumerating it makes the
    /// enumerator throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    /// <summary>Z rotation in degrees relative to the parent.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get
        {
            var m = LocalToWorld;
            return new Vector3(m.M41, m.M42, m.M43);
        }
        // Local position is stored in the parent's space, so the parent's inverse matrix is
        // applied first: under an unrotated parent at x = 5 with scale 2, world x = 9 becomes
        // local x = 2.
        set => LocalPosition = parent == null ? value : Vector3.Transform(value, parent.WorldToLocal);
    }

    /// <summary>World z rotation in degrees.</summary>
    public float Rotation
    {
        // Angles are summed up the chain and not wrapped: 350 under a parent at 20 reads 370.
        get => parent == null ? localRotation : parent.Rotation + localRotation;
        set => LocalRotation = parent == null ? value : value - parent.Rotation;
    }

    /// <summary>World scale as a product of the local scales (ignores skew from rotated parents).</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    /// <summary>
    /// Built from the angle alone, so it keeps length 1 and ignores scale, even a negative one.
    /// </summary>
    public Vector3 Right
    {
        get { var r = Rotation * MathF.PI / 180f; return new Vector3(MathF.Cos(r), MathF.Sin(r), 0); }
    }

    public Vector3 Up
    {
        get { var r = Rotation * MathF.PI / 180f; return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0); }
    }

    public Matrix4x4 LocalToWorld
    {
        get { if (worldDirty) Recompute(); return localToWorld; }
    }

    public Matrix4x4 WorldToLocal
    {
        get { if (worldDirty) Recompute(); return worldToLocal; }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>
    /// Leaves out translation but applies scale, so the result's length can differ from the
    /// input's.
    /// </summary>
    public Vector3 TransformDirection(Vector3 dir) => Vector3.TransformNormal(dir, LocalToWorld);

    public void Translate(Vector3 delta) => Position += delta;

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Moves this transform under <paramref name="newParent"/>; with <paramref name="worldPositionStays"/> the world placement is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == parent) return;
        // Checked before anything changes, so a refused move leaves the tree intact. The walk
        // starts at the new parent itself, which also rejects parenting to self.
        for (var t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"'{Name}' cannot be parented under its own descendant.");
        // Captured before the links change, because all four values are read through the old
        // parent.
        var wasActive = GameObject.ActiveInHierarchy;
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            var ps = newParent?.LossyScale ?? Vector3.One;
            // Dividing by the new parent's scale cancels it: world scale 2 under a parent of scale
            // 4 gives local 0.5.
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            localRotation = newParent == null ? worldRot : worldRot - newParent.Rotation;
            MarkDirty();
            // Needs the new parent already assigned, since the setter converts through it.
            Position = worldPos;
        }
        else
        {
            // Local values stay as they are, but they now mean another world placement.
            MarkDirty();
        }
        GameObject.World.OnParentChanged(this);
        var nowActive = GameObject.ActiveInHierarchy;
        // Moving under an inactive parent, or out of one, switches the components of this subtree
        // off or on.
        if (wasActive != nowActive) GameObject.World.OnHierarchyActiveChanged(GameObject, nowActive);
    }

    /// <summary>
    /// A parent scale of almost zero cannot be cancelled, so the world value is kept rather than
    /// becoming infinite.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? GameObject.World.RootIndexOf(this);

    public void SetSiblingIndex(int index)
    {
        // Root order belongs to the World's object list, so roots are left alone.
        if (parent == null) return;
        parent.children.Remove(this);
        // Clamped after the removal: with three siblings, int.MaxValue becomes 2, which appends.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        // Order does not affect matrices, so only versions rise, for caches that depend on sibling
        // order.
        parent.BumpVersionTree();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first live match, active or not, and does not backtrack: "a/b" fails if
            // the first "a" has no "b", even when a second one does.
            foreach (var c in t.children)
                if (!c.IsDestroyed && c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    internal T? SearchInChildren<T>(bool includeInactive) where T : class
    {
        // An inactive object ends the search of its whole branch. Otherwise the order is
        // depth-first, with the object's own component before its children's.
        if (!includeInactive && !GameObject.ActiveInHierarchy) return null;
        var own = GameObject.GetComponent<T>();
        if (own != null) return own;
        foreach (var c in children)
        {
            var found = c.SearchInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    internal List<T> CollectInChildren<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        Collect(list, includeInactive);
        return list;
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class => Collect(into, includeInactive);

    private void Collect<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !GameObject.ActiveInHierarchy) return;
        GameObject.GetComponents(list);
        foreach (var c in children) c.Collect(list, includeInactive);
    }

    internal T? SearchInParents<T>() where T : class
    {
        for (var t = this; t != null; t = t.parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Only unlinks: no dirty mark and no active-state callback. It edits the parent's child list,
    /// so a caller must not be enumerating that list.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    protected void MarkDirty()
    {
        worldDirty = true;
        Version++;
        if (GameObject != null) GameObject.World.TransformEpoch++;
        // Descends even into children that are already dirty, so their versions rise on each
        // change.
        foreach (var c in children) c.MarkDirty();
        OnTransformChanged();
    }

    private void BumpVersionTree()
    {
        Version++;
        foreach (var c in children) c.BumpVersionTree();
    }

    /// <summary>Hook for derived transforms (interface rectangles) whose layout depends on placement.</summary>
    protected virtual void OnTransformChanged() { }

    private void Recompute()
    {
        // Vectors multiply from the left, so scale applies first, then rotation, then translation,
        // then the parent: local (1, 0) under a parent at (5, 0) turned 90 degrees lands at (5,
        // 1).
        var local = Matrix4x4.CreateScale(localScale)
                    * Matrix4x4.CreateRotationZ(localRotation * MathF.PI / 180f)
                    * Matrix4x4.CreateTranslation(localPosition);
        localToWorld = parent == null ? local : local * parent.LocalToWorld;
        // A zero scale on any axis has no inverse; identity then makes world-to-local conversion
        // return points unchanged.
        if (!Matrix4x4.Invert(localToWorld, out worldToLocal)) worldToLocal = Matrix4x4.Identity;
        worldDirty = false;
    }
}
