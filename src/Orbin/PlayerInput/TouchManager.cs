using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.PlayerInput;

/// <summary>The board's way to the touch pad: whether a finger is down and switching touch input on or off. The first one wins.</summary>
public sealed class TouchManager : Component
{
    static TouchManager() => StaticState.Register(() => Instance = null);

    // Kept for scene wiring; the manager itself sends nothing through them.
    public Action<TouchPadEventArgs>? PointerDownDel;
    public Action<TouchPadEventArgs>? DragBeginDel;
    public Action<TouchPadEventArgs>? DragEnterDel;
    public Action<TouchPadEventArgs>? DragExitDel;
    public Action<TouchPadEventArgs>? DragDropDel;
    public Action<TouchPadEventArgs>? PointerUpDel;
    public Action<TouchPadEventArgs>? DragDel;

    public static TouchManager? Instance { get; private set; }

    public static bool IsTouched => TouchPad.IsTouched;

    public static void SetTouchActivity(bool activity) => TouchPad.SetTouchActivity(activity);

    public static bool IsMobileDevice() => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    protected override void Awake()
    {
        if (SoleInstance.Claims(Instance, this)) Instance = this;
    }
}
