/*
 * Plain data for a panel's move, by default AsIs over 0.2.
 */
using System.Numerics;

namespace Orbin.UI;

public sealed class MoveAnim
{
    public Position toPosition = Position.AsIs;
    public float time = 0.2f;
    public Vector3 customPosition;
    public bool useMask;
}
