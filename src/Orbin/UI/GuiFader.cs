/*
 * Animates a window's opening and closing as a fade, a slide or a scale, chosen by its
 * WindowOptions. FadeIn and FadeOut first record the elements through Initialize, then hand over
 * to the method for the chosen type, which starts a tween on the window object. Finished
 * animations end in EndIn or EndOut, which run the caller's callback and then raise the matching
 * event. MoveIn also stores its starting point, which MoveOut can use as its target.
 */
using System.Numerics;
using Orbin.Animation;
using Orbin.Engine;
using Orbin.Profile;

namespace Orbin.UI;

/// <summary>
/// Opens and closes a window: fades its background and panel, slides the panel in and out, or scales it from
/// one edge. Sits on the window's root, whose rectangle is the screen the placements refer to. Every tween is
/// keyed by the window object and dies with it.
/// </summary>
public sealed class GuiFader : Component
{
    public WindowOptions? winOptions;
    public RectTransform? backGround;
    public RectTransform? guiPanel;
    public RectTransform? guiMask;

    /// <summary>Raised after the opening animation.</summary>
    public readonly UIEvent completeCallback_in = new();

    /// <summary>Raised after the closing animation; window templates connect their controller's close handler here.</summary>
    public readonly UIEvent completeCallback_out = new();

    public bool initialised;
    public FaderObjectsRec? fObjectR;
    /// <summary>
    /// Written by MoveIn and read by MoveOut when its target is AsIs. It is zero until MoveIn has
    /// run with a live panel.
    /// </summary>
    public Vector3 startPosition;

    /// <summary>
    /// Makes a fresh default set on each read while winOptions is null, so a change made through
    /// this property would then be lost. Use it for reading only.
    /// </summary>
    private WindowOptions Options => winOptions ?? new WindowOptions();

    public void FadeIn(float tweenDelay, Action? completeCallback)
    {
        // With nothing to animate, the callback runs at once, before this method returns.
        if (!backGround.IsAlive() && !guiPanel.IsAlive())
        {
            completeCallback?.Invoke();
            return;
        }
        // Recording comes before the objects are switched on below, so SetInitState brings back
        // the active states from before the opening.
        Initialize();
        var o = Options;
        if (guiMask.IsAlive()) guiMask.GameObject.SetActive(true);
        if (guiPanel.IsAlive()) guiPanel.GameObject.SetActive(true);
        if (backGround.IsAlive()) backGround.GameObject.SetActive(true);
        // A type other than Move or Scale fades. An animation entry left null takes the defaults
        // of its class.
        switch (o.inAnim)
        {
            case WinAnimType.Move: MoveIn(tweenDelay, (o.inMoveAnim ?? new MoveAnim()).time, completeCallback); break;
            case WinAnimType.Scale: ScaleIn(tweenDelay, (o.inScaleAnim ?? new ScaleAnim()).time, completeCallback); break;
            default: AlphaFadeIn(tweenDelay, (o.inFadeAnim ?? new FadeAnim()).time, completeCallback); break;
        }
    }

    public void FadeOut(float tweenDelay, Action? completeCallback)
    {
        if (!backGround.IsAlive() && !guiPanel.IsAlive())
        {
            completeCallback?.Invoke();
            return;
        }
        Initialize();
        var o = Options;
        switch (o.outAnim)
        {
            case WinAnimType.Move: MoveOut(tweenDelay, (o.outMoveAnim ?? new MoveAnim()).time, completeCallback); break;
            case WinAnimType.Scale: ScaleOut(tweenDelay, (o.outScaleAnim ?? new ScaleAnim()).time, completeCallback); break;
            default: AlphaFadeOut(tweenDelay, (o.outFadeAnim ?? new FadeAnim()).time, completeCallback); break;
        }
    }

    public void Initialize()
    {
        // Records once only. A second recording after a fade-out would take the faded alphas as
        // the initial ones, and the window could not be faded in again.
        if (initialised) return;
        initialised = true;
        fObjectR = backGround.IsAlive() ? new FaderObjectsRec(backGround.GameObject) : new FaderObjectsRec();
        if (guiPanel.IsAlive()) fObjectR.Add(new FaderObjectsRec(guiPanel.GameObject));
    }

    /// <summary>Puts every faded element back to the alpha and active state it was recorded with.</summary>
    public void SetInitState() => fObjectR?.SetInitState();

    public void AlphaFadeIn(float tweenDelay, float time, Action? completeCallback)
    {
        Initialize();
        var rec = fObjectR!;
        // Hidden at once, because the first tween update may come only after the delay and the
        // window would show at full strength until then. The factor multiplies each recorded
        // alpha: at 0.5, an element recorded at 0.8 is drawn at 0.4.
        rec.SetAlphaK(0);
        SimpleTween.Value(GameObject, 0f, 1f, time).SetDelay(tweenDelay).SetEase(EaseAnim.EaseInCirc)
            .SetOnUpdate((float v) => rec.SetAlphaK(v))
            .AddCompleteCallback(() => EndIn(completeCallback));
    }

    public void AlphaFadeOut(float tweenDelay, float time, Action? completeCallback)
    {
        Initialize();
        var rec = fObjectR!;
        // The roots must be active for the fade to be seen.
        rec.SetActive(true);
        SimpleTween.Value(GameObject, 1f, 0f, time).SetDelay(tweenDelay).SetEase(EaseAnim.EaseInCirc)
            .SetOnUpdate((float v) => rec.SetAlphaK(v))
            .AddCompleteCallback(() =>
            {
                // Checked here as well as in EndOut, because the roots are switched off first.
                if (!this.IsAlive()) return;
                rec.SetActive(false);
                EndOut(completeCallback);
            });
    }

    public void MoveIn(float tweenDelay, float time, Action? completeCallback)
    {
        if (!guiPanel.IsAlive())
        {
            EndIn(completeCallback);
            return;
        }
        var panel = guiPanel;
        var move = Options.inMoveAnim ?? new MoveAnim();
        var from = panel.Position;
        // The position given at creation is where the slide begins, so it is kept before the panel
        // moves.
        startPosition = from;
        // AsIs keeps the panel in place. A custom target is the mask's position if the mask is
        // wanted and alive, otherwise customPosition. A named placement without a centre also
        // falls back to the start.
        var to = move.toPosition switch
        {
            Position.AsIs => from,
            Position.CustomPosition => move.useMask && guiMask.IsAlive() ? guiMask.Position : move.customPosition,
            _ => TableTarget(panel, move.toPosition) ?? from,
        };
        MovePanel(panel, from, to, time, () => EndIn(completeCallback));
    }

    public void MoveOut(float tweenDelay, float time, Action? completeCallback)
    {
        if (!guiPanel.IsAlive())
        {
            EndOut(completeCallback);
            return;
        }
        var panel = guiPanel;
        // This must come before the position is read below, because centring the pivot changes
        // Position while the panel stays where it is on screen.
        CentrePivot(panel);
        var move = Options.outMoveAnim ?? new MoveAnim();
        var from = panel.Position;
        var to = move.toPosition switch
        {
            // Back to where the slide-in began.
            Position.AsIs => startPosition,
            Position.CustomPosition => move.customPosition,
            _ => TableTarget(panel, move.toPosition) ?? from,
        };
        // The panel and background are hidden before EndOut, so its callback and listeners find
        // them already switched off.
        MovePanel(panel, from, to, time, () =>
        {
            HidePanelAndBackground();
            EndOut(completeCallback);
        });
    }

    public void ScaleIn(float tweenDelay, float time, Action? completeCallback)
    {
        if (!guiPanel.IsAlive())
        {
            EndIn(completeCallback);
            return;
        }
        var panel = guiPanel;
        var type = (Options.inScaleAnim ?? new ScaleAnim()).scaleType;
        var full = panel.LocalScale;
        // Measured before the panel is flattened, since the folded side would measure zero
        // afterwards.
        var size = panel.WorldRect.Size;
        float w = size.X, h = size.Y;
        var start = Flattened(type, full);
        // The panel first moves onto the edge that stays put while it grows.
        panel.Position += type switch
        {
            ScaleType.Top => new Vector3(0, h / 2, 0),
            ScaleType.Bottom => new Vector3(0, -h / 2, 0),
            ScaleType.Left => new Vector3(-w / 2, 0, 0),
            ScaleType.Right => new Vector3(w / 2, 0, 0),
            _ => Vector3.Zero,
        };
        // The resting point of the edge that stays put. Take Top with a centred pivot, scale 1,
        // height 100 and the panel at y 0: p.Y is 50. At v.Y 0.5 the panel is 50 high and stands
        // at 50 - 25 = 25, so its top is still at 50. At v.Y 1 it is back at 0.
        var p = panel.Position;
        panel.LocalScale = start;
        SimpleTween.Value(GameObject, start, full, time)
            .SetOnUpdate((Vector3 v) =>
            {
                if (!panel.IsAlive()) return;
                panel.LocalScale = v;
                var pos = panel.Position;
                switch (type)
                {
                    case ScaleType.Top: pos.Y = p.Y - v.Y * h / 2; break;
                    case ScaleType.Bottom: pos.Y = p.Y + v.Y * h / 2; break;
                    case ScaleType.Left: pos.X = p.X + v.X * w / 2; break;
                    case ScaleType.Right: pos.X = p.X - v.X * w / 2; break;
                    // The remaining types grow about the pivot, so the scale set above is enough.
                    default: return;
                }
                panel.Position = pos;
            })
            .AddCompleteCallback(() => EndIn(completeCallback));
    }

    /// <summary>
    /// Reverses ScaleIn without first moving the panel to an edge: each update shifts it from its
    /// starting position by half the height or width lost so far.
    /// </summary>
    public void ScaleOut(float tweenDelay, float time, Action? completeCallback)
    {
        if (!guiPanel.IsAlive())
        {
            EndOut(completeCallback);
            return;
        }
        var panel = guiPanel;
        var type = (Options.outScaleAnim ?? new ScaleAnim()).scaleType;
        var s = panel.LocalScale;
        var size = panel.WorldRect.Size;
        float w = size.X, h = size.Y;
        var end = Flattened(type, s);
        var p = panel.Position;
        SimpleTween.Value(GameObject, s, end, time)
            .SetOnUpdate((Vector3 v) =>
            {
                if (!panel.IsAlive()) return;
                var pos = panel.Position;
                // With Top, scale 1, height 100 and p.Y 0, a v.Y of 0.5 gives 0 + 50 * 0.5 = 25,
                // and at 0 the panel lies flat on its old top edge at 50. Types not listed shrink
                // in place.
                switch (type)
                {
                    case ScaleType.Top: pos.Y = p.Y + h / 2 * (s.Y - v.Y); break;
                    case ScaleType.Bottom: pos.Y = p.Y - h / 2 * (s.Y - v.Y); break;
                    case ScaleType.Left: pos.X = p.X - w / 2 * (s.X - v.X); break;
                    case ScaleType.Right: pos.X = p.X + w / 2 * (s.X - v.X); break;
                }
                panel.Position = pos;
                panel.LocalScale = v;
            })
            .AddCompleteCallback(() =>
            {
                if (!this.IsAlive()) return;
                HidePanelAndBackground();
                EndOut(completeCallback);
            });
    }

    protected override void OnDestroy() => SimpleTween.Cancel(GameObject, false);

    private void MovePanel(RectTransform panel, Vector3 from, Vector3 to, float time, Action end)
    {
        // With reduced motion the window is where it goes at once; it still opens and closes at the same moment.
        if (PlayerSettings.ReducedMotion)
        {
            panel.Position = to;
            // With both ends equal, the tween's updates cannot pull the panel back to where it
            // started.
            from = to;
        }
        SimpleTween.Value(GameObject, from, to, time)
            .SetOnUpdate((Vector3 v) =>
            {
                if (panel.IsAlive()) panel.Position = v;
            })
            .AddCompleteCallback(end);
    }

    /// <summary>
    /// Finds where the panel's pivot must go for a named placement, using its present size and the
    /// rectangle of the window's root. It keeps the panel's depth and returns null when the
    /// placement has no centre, which callers take as staying put.
    /// </summary>
    private Vector3? TableTarget(RectTransform panel, Position position)
    {
        var size = panel.WorldRect.Size;
        var centre = WindowPlacement.Centre(position, WindowPlacement.WorldRectOf(GameObject), size.X, size.Y);
        return centre is { } c ? WindowPlacement.PivotAt(panel, c, panel.Position.Z) : null;
    }

    /// <summary>The scale a panel of scale <paramref name="full"/> is at when folded away by a scale of <paramref name="type"/>.</summary>
    private static Vector3 Flattened(ScaleType type, Vector3 full) => type switch
    {
        ScaleType.CenterX or ScaleType.Top or ScaleType.Bottom => new Vector3(full.X, 0, 0),
        ScaleType.CenterY or ScaleType.Left or ScaleType.Right => new Vector3(0, full.Y, 0),
        _ => Vector3.Zero,
    };

    /// <summary>
    /// Moves the pivot to the middle without moving the panel on screen. Centre and depth are read
    /// first: a panel 200 wide with its pivot on the left edge at x 0 has its centre at 100, and
    /// putting the new pivot at 100 covers 0 to 200 again.
    /// </summary>
    private static void CentrePivot(RectTransform panel)
    {
        var centre = panel.WorldRect.Center;
        var z = panel.Position.Z;
        panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.Position = new Vector3(centre, z);
    }

    private void HidePanelAndBackground()
    {
        if (guiPanel.IsAlive()) guiPanel.GameObject.SetActive(false);
        if (backGround.IsAlive()) backGround.GameObject.SetActive(false);
    }

    private void EndIn(Action? completeCallback)
    {
        // A cancelled tween can still end in the frame it runs out; a destroyed window opens nothing.
        if (!this.IsAlive()) return;
        completeCallback?.Invoke();
        completeCallback_in.Invoke();
    }

    /// <summary>
    /// Closing counterpart of EndIn. The window is checked once, before the callback, so the event
    /// is still raised when the callback itself destroys the window.
    /// </summary>
    private void EndOut(Action? completeCallback)
    {
        if (!this.IsAlive()) return;
        completeCallback?.Invoke();
        completeCallback_out.Invoke();
    }
}
