using Orbin.Engine;

namespace Orbin.Map;

/// <summary>One level's button on the map: locked, open (the next level to play) or passed with its stars.</summary>
public sealed class LevelButton : Component
{
    public Image? LeftStar;
    public Image? MiddleStar;
    public Image? RightStar;

    public Sprite? ActiveButtonSprite;
    public Sprite? LockedButtonSprite;

    /// <summary>Marks the next level to play apart from the passed ones; the open picture when none is set.</summary>
    public Sprite? CurrentButtonSprite;

    public Sprite? EmptyStarSprite;
    public Sprite? FullStarSprite;

    public Button? button;
    public Text? numberText;

    private bool interactable;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (button.IsAlive()) button.Interactable = value;
        }
    }

    public void SetActive(bool active, int activeStarsCount, bool isPassed)
    {
        Image?[] stars = [LeftStar, MiddleStar, RightStar];
        for (int k = 0; k < stars.Length; k++)
        {
            var star = stars[k];
            if (!star.IsAlive()) continue;
            star.GameObject.SetActive(isPassed);
            if (isPassed) star.Sprite = activeStarsCount >= k + 1 ? FullStarSprite : EmptyStarSprite;
        }

        bool open = active || isPassed;
        if (button.IsAlive() && button.GetComponent<Image>() is { } picture)
            picture.Sprite = !open ? LockedButtonSprite
                : active && !isPassed && CurrentButtonSprite != null ? CurrentButtonSprite
                : ActiveButtonSprite;
        Interactable = open;
        if (active && MapController.Instance.IsAlive()) MapController.Instance.ActiveButton = this;
    }
}
