using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.Map;

/// <summary>Shows one picture of a list in the sprite renderer of its object. The first one to wake stays.</summary>
public sealed class BackgroundsChanger : Component
{
    static BackgroundsChanger() => StaticState.Register(() => Instance = null);

    public static BackgroundsChanger? Instance { get; private set; }

    public List<Sprite?> backGrounds = new();
    public int bgNumber;

    protected override void Awake()
    {
        if (SoleInstance.Claims(Instance, this)) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => SetSprite();

    public void SetNextSprite()
    {
        bgNumber++;
        SetSprite();
    }

    /// <summary>Shows picture <see cref="bgNumber"/>, wrapped into the list.</summary>
    public void SetSprite()
    {
        int n = backGrounds.Count;
        if (n == 0) return;
        bgNumber = (int)(bgNumber - MathF.Floor(bgNumber / (float)n) * n);
        var sr = GetComponent<SpriteRenderer>();
        if (sr.IsAlive()) sr.Sprite = backGrounds[bgNumber];
    }
}
