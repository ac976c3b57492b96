using System.Numerics;
using Orbin.Animation;
using Orbin.Engine;

namespace Orbin.UI;

/// <summary>
/// A carousel: every few seconds its panels move one place to the left as a ring, and the dots mark the panel
/// shown. At rest the shown panel stands in slot 1, one waits just off the left edge in slot 0, the rest to the right.
/// </summary>
public sealed class GuiSlider : Component
{
    public List<RectTransform> sliderTransforms = new();
    public List<Image> navs = new();
    public Sprite? emptyNav;
    public Sprite? fullNav;
    public float changeTime = 3f;

    public List<Slide> slides = new();
    public RectTransform? parent;
    public List<Vector2> sliderPositions = new();
    public int current;
    public int length;
    public bool sliderOn;
    public float dTime;
    public bool moving;

    protected override void Start()
    {
        parent = GameObject.RectTransform;
        length = sliderTransforms.Count;
        sliderOn = length > 1;
        slides = new List<Slide>(length);
        if (length == 0 || parent == null)
        {
            SetNavi();
            return;
        }
        float w = parent.SizeDelta.X;
        var first = sliderTransforms[0].IsAlive() ? sliderTransforms[0].AnchoredPosition : Vector2.Zero;
        sliderPositions = new List<Vector2>(length + 1);
        for (int i = 0; i <= length; i++) sliderPositions.Add(new Vector2(first.X + (i - 1) * w, first.Y));
        for (int i = 0; i < length; i++) slides.Add(new Slide(sliderTransforms[i], i + 1, sliderPositions));
        SetNavi();
    }

    protected override void Update()
    {
        if (!sliderOn) return;
        dTime += Time.DeltaTime;
        if (dTime < changeTime) return;
        dTime = 0;
        MoveLeft(0.2f, () => { });
    }

    /// <summary>Moves every panel one slot left over <paramref name="time"/>; ignored while a move runs.</summary>
    public void MoveLeft(float time, Action? completeCallback)
    {
        if (moving) return;
        moving = true;
        current++;
        SetNavi();
        if (slides.Count == 0)
        {
            // Nothing to wait for: a parallel run without steps would never end.
            moving = false;
            completeCallback?.Invoke();
            return;
        }
        var pt = new ParallelTween();
        foreach (var slide in slides)
        {
            var s = slide;
            pt.Add(next => s.MoveLeft(time, next));
        }
        pt.Start(() =>
        {
            moving = false;
            completeCallback?.Invoke();
        });
    }

    public void MoveLeft()
    {
        current++;
        foreach (var slide in slides) slide.MoveLeft();
        SetNavi();
    }

    public void SetNavi()
    {
        if (navs.Count == 0) return;
        int full = current % navs.Count;
        for (int j = 0; j < navs.Count; j++)
            if (navs[j].IsAlive()) navs[j].Sprite = j == full ? fullNav : emptyNav;
    }
}
