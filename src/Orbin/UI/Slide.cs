using System.Numerics;
using Orbin.Animation;
using Orbin.Engine;

namespace Orbin.UI;

/// <summary>One panel of a carousel and the slot it stands in; the slots are shared by every panel of the carousel.</summary>
public sealed class Slide
{
    public RectTransform? slideRect;
    public int position;
    public List<Vector2> positions;

    public Slide(RectTransform? slideRect, int position, List<Vector2> positions)
    {
        this.slideRect = slideRect;
        this.position = position;
        this.positions = positions;
        if (slideRect.IsAlive()) slideRect.AnchoredPosition = positions[position];
    }

    /// <summary>Slides one slot to the left; from the leftmost slot the panel jumps to the far right and slides in from there.</summary>
    public void MoveLeft(float time, Action? completeCallback)
    {
        float startX = positions[position].X;
        float y = positions[position].Y;
        position--;
        if (position < 0)
        {
            position = positions.Count - 1;
            if (slideRect.IsAlive()) slideRect.AnchoredPosition = positions[position];
            startX = positions[position].X;
            position--;
        }
        var panel = slideRect;
        SimpleTween.Value(panel.IsAlive() ? panel.GameObject : null, startX, positions[position].X, time)
            .SetOnUpdate((float x) =>
            {
                if (panel.IsAlive()) panel.AnchoredPosition = new Vector2(x, y);
            })
            .AddCompleteCallback(completeCallback);
    }

    /// <summary>The same step at once.</summary>
    public void MoveLeft()
    {
        position--;
        if (position < 0) position = positions.Count - 2;
        if (slideRect.IsAlive()) slideRect.AnchoredPosition = positions[position];
    }
}
