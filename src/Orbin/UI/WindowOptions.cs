/*
 * Pairs an animation kind for opening and for closing with the parameter object that kind uses.
 * Each constructor that takes animations sets both kinds to match its arguments, so kind and
 * parameters agree; the fields stay writable, so changing a kind later means setting its
 * parameters too.
 */
using System.Numerics;

namespace Orbin.UI;

/// <summary>A window's placement when it is made and its opening and closing animations.</summary>
public sealed class WindowOptions
{
    public WinAnimType inAnim = WinAnimType.AlphaFade;
    public WinAnimType outAnim = WinAnimType.AlphaFade;
    public MoveAnim? inMoveAnim;
    public MoveAnim? outMoveAnim;
    public ScaleAnim? inScaleAnim;
    public ScaleAnim? outScaleAnim;
    /// <summary>
    /// Field initialisers run before the constructor bodies, so the move and scale constructors
    /// leave these default fades in place.
    /// </summary>
    public FadeAnim? inFadeAnim = new();
    public FadeAnim? outFadeAnim = new();
    public Position instantiatePosition = Position.LeftMiddleOut;
    public Vector2 position;

    public WindowOptions() { }

    public WindowOptions(MoveAnim inMove, MoveAnim outMove)
    {
        inAnim = outAnim = WinAnimType.Move;
        inMoveAnim = inMove;
        outMoveAnim = outMove;
    }

    public WindowOptions(ScaleAnim inScale, ScaleAnim outScale)
    {
        inAnim = outAnim = WinAnimType.Scale;
        inScaleAnim = inScale;
        outScaleAnim = outScale;
    }

    public WindowOptions(FadeAnim inFade, FadeAnim outFade)
    {
        inAnim = outAnim = WinAnimType.AlphaFade;
        inFadeAnim = inFade;
        outFadeAnim = outFade;
    }
}
