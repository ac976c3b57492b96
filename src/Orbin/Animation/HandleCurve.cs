using System.Numerics;
using Orbin.Engine;

namespace Orbin.Animation;

/// <summary>
/// Base of the authored paths: handles placed in the owning object's local space, the control points the
/// path is computed from, and the cumulative straight-line distance to each control point.
/// </summary>
public abstract class HandleCurve
{
    public List<Vector3>? handlesPositions;
    public List<Vector3> controlPositions = new();
    public float[] distances = [];

    /// <summary>Path length: the last cumulative distance, 0 without any.</summary>
    public float Length => distances.Length > 0 ? distances[^1] : 0;

    public int HandlesCount => handlesPositions?.Count ?? 0;

    /// <summary>Rebuilds the control points and distances from the handles.</summary>
    public abstract void CreateCurve();

    public abstract Vector3 GetPosition(float dist);

    /// <summary><paramref name="count"/> points evenly spaced along the path, both ends included.</summary>
    public Vector3[] GetPositions(int count)
    {
        if (count <= 0) return [];
        if (count == 1) return [GetPosition(0)];
        var points = new Vector3[count];
        var length = Length;
        for (int i = 0; i < count; i++) points[i] = GetPosition(i * length / (count - 1));
        return points;
    }

    public Vector3 GetHandlePosition(int i) =>
        handlesPositions != null && i >= 0 && i < handlesPositions.Count ? handlesPositions[i] : Vector3.Zero;

    /// <summary>Inserts the midpoint of handles i and i + 1 after handle i.</summary>
    public void AddPoint(int i)
    {
        if (handlesPositions == null || i < 0 || i + 1 >= handlesPositions.Count) return;
        Log.Info("Add point: " + i);
        handlesPositions.Insert(i + 1, (handlesPositions[i] + handlesPositions[i + 1]) * 0.5f);
        CreateCurve();
    }

    public void AddPoint(Vector3 position)
    {
        (handlesPositions ??= new List<Vector3>()).Add(position);
        CreateCurve();
    }

    public void RemovePoint(int i)
    {
        if (handlesPositions == null || i < 0 || i >= handlesPositions.Count) return;
        Log.Info("Remove point: " + i);
        handlesPositions.RemoveAt(i);
        CreateCurve();
    }

    public void ChangePoint(int i, Vector3 position)
    {
        if (handlesPositions == null || i < 0 || i >= handlesPositions.Count) return;
        handlesPositions[i] = position;
        CreateCurve();
    }

    /// <summary>Cumulative chord lengths over <see cref="controlPositions"/>, starting at 0.</summary>
    protected void ComputeDistances()
    {
        distances = new float[controlPositions.Count];
        for (int k = 1; k < distances.Length; k++)
            distances[k] = distances[k - 1] + Vector3.Distance(controlPositions[k - 1], controlPositions[k]);
    }
}
