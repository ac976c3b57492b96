/*
 * Holds the length of a window's alpha fade, 0.2 by default.
 */
namespace Orbin.UI;

public sealed class FadeAnim
{
    public float time = 0.2f;
}
