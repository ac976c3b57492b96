namespace Orbin.Animation;

/// <summary>What a cancelled tween leaves in its current value.</summary>
public enum CancelCondition
{
    SetStartValue = 0,
    SetEndValue = 1,
    AsIs = 2,
}
