using Orbin.Engine;

namespace Orbin.UI;

/// <summary>A progress bar drawn by one filled picture; its value is the picture's fill amount.</summary>
public sealed class SimpleSlider : Component
{
    public Image? fillImage;

    /// <summary>0..1; written values are clamped. Reads 0 without a picture.</summary>
    public float Value
    {
        get => fillImage.IsAlive() ? fillImage.FillAmount : 0f;
        set
        {
            if (fillImage.IsAlive()) fillImage.FillAmount = Mathf.Clamp01(value);
        }
    }
}
