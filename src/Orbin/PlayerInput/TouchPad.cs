using System.Numerics;
using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.PlayerInput;

/// <summary>
/// The play field's full-screen touch surface. It follows one finger (the first that goes down), keeps its screen
/// position for the aim, and passes each pointer message to every <see cref="ICustomMessageTarget"/> whose
/// object's collider lies under the finger. The first pad in a scene wins.
/// </summary>
public sealed class TouchPad : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IPointerUpHandler, IPointerExitHandler, IDropHandler
{
    private static bool touched;
    private static bool isActive = true;

    static TouchPad() => StaticState.Register(() =>
    {
        touched = false;
        isActive = true;
        Instance = null;
    });

    private List<Collider2D> hitList = new();
    private List<Collider2D> newHitList = new();
    private readonly TouchPadEventArgs tpea = new();
    private int pointerID;
    private Vector2 screenTouchPos;
    private Vector2 oldPosition;

    public static TouchPad? Instance { get; private set; }

    public static bool IsTouched => touched;

    public static bool IsActive => isActive;

    /// <summary>Switching off keeps a finger that is down recorded as down until a release arrives while on.</summary>
    public static void SetTouchActivity(bool activity) => isActive = activity;

    public Vector3 GetWorldTouchPos()
    {
        var cam = Camera.Main;
        if (cam == null) return Vector3.Zero;
        var w = cam.ScreenToWorldPoint(new Vector3(screenTouchPos, 0));
        return new Vector3(w.X, w.Y, 0);
    }

    public Vector2 GetScreenTouchPos() => screenTouchPos;

    protected override void Awake()
    {
        if (SoleInstance.Claims(Instance, this)) Instance = this;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        // The right mouse button is not a finger.
        if (!isActive || touched || eventData.Button != PointerEventData.InputButton.Left) return;
        touched = true;
        tpea.Reset();
        screenTouchPos = oldPosition = eventData.Position;
        pointerID = eventData.PointerId;
        tpea.SetTouch(eventData.Position, Vector2.Zero, TouchPhase.Began);
        hitList.Clear();
        hitList.AddRange(tpea.hits);
        foreach (var c in hitList) Send(c, static (t, e) => t.PointerDown(e), tpea);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsTracked(eventData)) return;
        Moved(eventData.Position);
        foreach (var c in hitList) Send(c, static (t, e) => t.DragBegin(e), tpea);
        (hitList, newHitList) = (newHitList, hitList);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsTracked(eventData)) return;
        Moved(eventData.Position);
        foreach (var c in hitList)
        {
            if (!newHitList.Contains(c)) Send(c, static (t, e) => t.DragExit(e), tpea);
            else Send(c, static (t, e) => t.Drag(e), tpea);
        }
        foreach (var c in newHitList)
            if (!hitList.Contains(c)) Send(c, static (t, e) => t.DragEnter(e), tpea);
        (hitList, newHitList) = (newHitList, hitList);
    }

    public void OnPointerUp(PointerEventData eventData) => Release(eventData);

    public void OnPointerExit(PointerEventData eventData) => Release(eventData);

    public void OnDrop(PointerEventData eventData)
    {
    }

    private bool IsTracked(PointerEventData eventData) => isActive && touched && eventData.PointerId == pointerID;

    private void Moved(Vector2 position)
    {
        screenTouchPos = position;
        tpea.SetTouch(position, position - oldPosition, TouchPhase.Moved);
        oldPosition = position;
        newHitList.Clear();
        newHitList.AddRange(tpea.hits);
    }

    // Only a finger that is down can be lifted: a hover leaving the pad after a release sends nothing.
    private void Release(PointerEventData eventData)
    {
        if (!IsTracked(eventData)) return;
        var position = eventData.Position;
        screenTouchPos = position;
        tpea.SetTouch(position, position - oldPosition, TouchPhase.Ended);
        oldPosition = position;
        touched = false;
        foreach (var c in hitList) Send(c, static (t, e) => t.PointerUp(e), tpea);
        hitList.Clear();
        newHitList.Clear();
        newHitList.AddRange(tpea.hits);
        foreach (var c in newHitList)
        {
            Send(c, static (t, e) => t.PointerUp(e), tpea);
            Send(c, static (t, e) => t.DragDrop(e), tpea);
        }
        newHitList.Clear();
    }

    private static void Send(Collider2D c, Action<ICustomMessageTarget, TouchPadEventArgs> message, TouchPadEventArgs args)
    {
        if (c.IsAlive()) c.GameObject.SendToComponents(message, args);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
