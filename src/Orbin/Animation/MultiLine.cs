using System.Numerics;

namespace Orbin.Animation;

/// <summary>Straight segments through the handles; only measured and drawn in the editor, never followed.</summary>
public sealed class MultiLine : HandleCurve
{
    public override void CreateCurve()
    {
        controlPositions = handlesPositions != null ? new List<Vector3>(handlesPositions) : new List<Vector3>();
        ComputeDistances();
    }

    public override Vector3 GetPosition(float dist) => Vector3.Zero;
}
