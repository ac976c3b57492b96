/*
 * Plain data for a scale animation, by default CenterXY over 0.2.
 */
namespace Orbin.UI;

public sealed class ScaleAnim
{
    public ScaleType scaleType = ScaleType.CenterXY;
    public float time = 0.2f;
}
