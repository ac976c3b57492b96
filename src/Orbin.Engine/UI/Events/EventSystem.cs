using System.Buffers;
using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// Turns the frame's raw pointer events into interface events: enter and exit as the pointer moves, press,
/// begin drag / drag / end drag once it moved <see cref="DragThreshold"/> canvas units, release (to the pressed
/// object), drop (to the element under the release) and click (released over the pressed object, no drag).
/// Events go to the top-most raycast-target element (highest canvas sorting order, then drawn last) and bubble
/// up to the first ancestor that handles them.
///
/// One event system per engine: the first canvas that wakes installs it as the engine's pointer dispatcher,
/// so scenes add nothing. Pointer 0 is the mouse and keeps hovering after a release; other pointers are
/// touches and exit at their release. A raw Exit (the pointer left the play area) releases what was pressed
/// and exits everything hovered. Events that hit no element are the world's: see <see cref="WorldPointerEvents"/>
/// and <see cref="IsPointerOverUI(int)"/>.
/// </summary>
public sealed class EventSystem : IPointerDispatcher
{
    private const float DoubleClickTime = 0.3f;

    private readonly World engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sorted = new();
    private readonly Dictionary<int, PointerEventData> pointers = new();
    private readonly HashSet<int> worldPointers = new();
    private readonly List<PointerEvent> worldEvents = new();
    private readonly List<GameObject> hits = new();
    private readonly List<GameObject> canvasHits = new();

    private EventSystem(World engine) => this.engine = engine;

    /// <summary>The current engine's event system, once a canvas woke.</summary>
    public static EventSystem? Current => World.Current.PointerDispatcher as EventSystem;

    /// <summary>The engine's event system, made and installed if it has none yet.</summary>
    public static EventSystem Install(World engine)
    {
        if (engine.PointerDispatcher is EventSystem es) return es;
        var made = new EventSystem(engine);
        if (engine.PointerDispatcher == null) engine.PointerDispatcher = made;
        else Log.Error("Another pointer dispatcher is installed; interface elements will not receive pointer events.");
        return made;
    }

    /// <summary>Distance in canvas units a pressed pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    public GameObject? CurrentSelectedGameObject { get; private set; }

    /// <summary>This frame's raw events that belong to the world: pointers that went down on no element.</summary>
    public IReadOnlyList<PointerEvent> WorldPointerEvents => worldEvents;

    /// <summary>The tracked state of a pointer, or none before its first event.</summary>
    public PointerEventData? GetPointer(int pointerId) => pointers.GetValueOrDefault(pointerId);

    /// <summary>Whether an interface element lies under the pointer's last position (false once it left or lifted).</summary>
    public bool IsPointerOverUI(int pointerId) =>
        pointers.TryGetValue(pointerId, out var p) && Raycast(p.Position) != null;

    /// <summary>Whether an interface element lies under a play-area point.</summary>
    public bool IsPointerOverUI(Vector2 screen) => Raycast(screen) != null;

    /// <summary>The top-most raycast-target element under a play-area point, or none.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        RaycastAll(screen, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Every raycast-target element under a play-area point, top-most first.</summary>
    public void RaycastAll(Vector2 screen, List<GameObject> results)
    {
        results.Clear();
        SortCanvases();
        foreach (var c in sorted)
        {
            canvasHits.Clear();
            CanvasRaycaster.HitAll(c, screen / c.ScaleFactor, canvasHits);
            for (int i = canvasHits.Count - 1; i >= 0; i--) results.Add(canvasHits[i]);
        }
    }

    public void SetSelectedGameObject(GameObject? go, PointerEventData? data = null)
    {
        if (go == CurrentSelectedGameObject) return;
        var old = CurrentSelectedGameObject;
        CurrentSelectedGameObject = go;
        if (old.IsAlive()) Execute<IDeselectHandler, PointerEventData?>(old, static (h, d) => h.OnDeselect(d), data);
        if (go.IsAlive()) Execute<ISelectHandler, PointerEventData?>(go, static (h, d) => h.OnSelect(d), data);
    }

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    /// <summary>Sizes every root canvas to the play area.</summary>
    internal void FitCanvases()
    {
        SortCanvases();
        foreach (var c in sorted) c.FitToScreen();
    }

    public void Dispatch(World e)
    {
        worldEvents.Clear();
        FitCanvases();
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var events = e.Input.PointerEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var ev = events[i];
            try { Process(ev); }
            catch (Exception ex) { Log.Error($"Pointer event {ev.Kind}: {ex}"); }
        }
    }

    private void SortCanvases()
    {
        sorted.Clear();
        foreach (var c in canvases)
            if (c.IsActiveAndEnabled && c.IsRootCanvas && c.Transform is RectTransform) sorted.Add(c);
        // Top-most first: the highest sorting order, and among equals the one drawn last.
        sorted.Sort((a, b) => a.SortingOrder != b.SortingOrder
            ? b.SortingOrder.CompareTo(a.SortingOrder)
            : b.InstanceId.CompareTo(a.InstanceId));
    }

    private void Process(PointerEvent ev)
    {
        if (!pointers.TryGetValue(ev.PointerId, out var data))
        {
            data = new PointerEventData(ev.PointerId)
            {
                Position = ev.Position,
                Button = ev.PointerId == PointerEvent.RightMouse ? PointerEventData.InputButton.Right : PointerEventData.InputButton.Left,
            };
            pointers[ev.PointerId] = data;
        }
        bool world = worldPointers.Contains(ev.PointerId);
        switch (ev.Kind)
        {
            case PointerEventKind.Wheel:
                {
                    var go = Raycast(ev.Position);
                    if (go == null) { worldEvents.Add(ev); break; }
                    data.ScrollDelta = new Vector2(0, ev.WheelDelta);
                    ExecuteHierarchy<IScrollHandler, PointerEventData>(go, static (h, d) => h.OnScroll(d), data);
                    data.ScrollDelta = Vector2.Zero;
                    break;
                }
            case PointerEventKind.Down:
                if (data.IsPointerDown) Release(data, data.CurrentRaycast);
                Move(data, ev.Position);
                if (data.CurrentRaycast == null)
                {
                    SetSelectedGameObject(null, data);
                    worldPointers.Add(ev.PointerId);
                    worldEvents.Add(ev);
                }
                else Press(data);
                break;
            case PointerEventKind.Move:
                Move(data, ev.Position);
                if (world || !data.IsPointerDown && data.CurrentRaycast == null) worldEvents.Add(ev);
                break;
            case PointerEventKind.Up:
                if (data.Position != ev.Position) Move(data, ev.Position);
                else data.CurrentRaycast = Raycast(ev.Position);
                if (data.IsPointerDown) Release(data, data.CurrentRaycast);
                if (world || data.CurrentRaycast == null) worldEvents.Add(ev);
                worldPointers.Remove(ev.PointerId);
                if (ev.PointerId != 0)
                {
                    // A lifted finger is gone: it hovers nothing.
                    HandleEnterExit(data, null);
                    pointers.Remove(ev.PointerId);
                }
                break;
            case PointerEventKind.Exit:
                data.Delta = ev.Position - data.Position;
                data.Position = ev.Position;
                data.CurrentRaycast = null;
                if (data.IsPointerDown) Release(data, null);
                HandleEnterExit(data, null);
                if (world) worldEvents.Add(ev);
                worldPointers.Remove(ev.PointerId);
                pointers.Remove(ev.PointerId);
                break;
        }
    }

    private void Move(PointerEventData data, Vector2 position)
    {
        data.Delta = position - data.Position;
        data.Position = position;
        data.CurrentRaycast = Raycast(position);
        HandleEnterExit(data, data.CurrentRaycast);
        if (data.IsPointerDown) Drag(data);
    }

    private void Press(PointerEventData data)
    {
        var go = data.CurrentRaycast;
        data.PressPosition = data.Position;
        data.Delta = Vector2.Zero;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.IsPointerDown = true;

        // Pressing anything that cannot take the selection clears it (ends text editing).
        if (GetEventHandler<ISelectHandler>(go) != CurrentSelectedGameObject) SetSelectedGameObject(null, data);

        var pressed = ExecuteHierarchy<IPointerDownHandler, PointerEventData>(go, static (h, d) => h.OnPointerDown(d), data)
                      ?? GetEventHandler<IPointerClickHandler>(go);
        float now = engine.Time.UnscaledTime;
        data.ClickCount = pressed != null && pressed == data.PointerPress && now - data.ClickTime < DoubleClickTime
            ? data.ClickCount + 1
            : 1;
        data.ClickTime = now;
        data.PointerPress = pressed;
        data.RawPointerPress = go;
        data.PointerDrag = GetEventHandler<IDragHandler>(go);
    }

    private void Drag(PointerEventData data)
    {
        if (!data.PointerDrag.IsAlive()) { data.PointerDrag = null; return; }
        if (!data.Dragging)
        {
            float scale = engine.Screen.Height > 0 ? engine.Screen.Height / Canvas.ReferenceHeight : 1f;
            float moved = (data.Position - data.PressPosition).Length() / scale;
            if (data.UseDragThreshold && moved < DragThreshold) return;
            data.Dragging = true;
            data.EligibleForClick = false;
            Execute<IBeginDragHandler, PointerEventData>(data.PointerDrag, static (h, d) => h.OnBeginDrag(d), data);
            // A drag taken by another object (a scroll view over its buttons) ends the press.
            if (data.PointerPress != data.PointerDrag)
            {
                Execute<IPointerUpHandler, PointerEventData>(data.PointerPress, static (h, d) => h.OnPointerUp(d), data);
                data.PointerPress = null;
                data.RawPointerPress = null;
            }
        }
        if (data.PointerDrag.IsAlive()) Execute<IDragHandler, PointerEventData>(data.PointerDrag, static (h, d) => h.OnDrag(d), data);
    }

    private void Release(PointerEventData data, GameObject? over)
    {
        Execute<IPointerUpHandler, PointerEventData>(data.PointerPress, static (h, d) => h.OnPointerUp(d), data);
        var clickHandler = GetEventHandler<IPointerClickHandler>(over);
        if (data.PointerPress != null && data.PointerPress == clickHandler && data.EligibleForClick && !data.Dragging)
            Execute<IPointerClickHandler, PointerEventData>(data.PointerPress, static (h, d) => h.OnPointerClick(d), data);
        else if (data.Dragging && over != null)
            ExecuteHierarchy<IDropHandler, PointerEventData>(over, static (h, d) => h.OnDrop(d), data);
        if (data.Dragging) Execute<IEndDragHandler, PointerEventData>(data.PointerDrag, static (h, d) => h.OnEndDrag(d), data);
        data.IsPointerDown = false;
        data.Dragging = false;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
    }

    /// <summary>Exits the old element and its ancestors up to the common one, then enters the new chain.</summary>
    private void HandleEnterExit(PointerEventData data, GameObject? target)
    {
        data.Hovered.RemoveAll(h => !h.IsAlive());
        if (target == null || !data.PointerEnter.IsAlive())
        {
            foreach (var h in data.Hovered.ToArray()) Execute<IPointerExitHandler, PointerEventData>(h, static (h, d) => h.OnPointerExit(d), data);
            data.Hovered.Clear();
            data.PointerEnter = null;
            if (target == null) return;
        }
        if (data.PointerEnter == target) return;
        var common = CommonRoot(data.PointerEnter, target);
        if (data.PointerEnter != null)
        {
            for (var t = data.PointerEnter.Transform; t != null && t.GameObject != common; t = t.Parent)
            {
                Execute<IPointerExitHandler, PointerEventData>(t.GameObject, static (h, d) => h.OnPointerExit(d), data);
                data.Hovered.Remove(t.GameObject);
            }
        }
        data.PointerEnter = target;
        for (var t = target.Transform; t != null && t.GameObject != common; t = t.Parent)
        {
            Execute<IPointerEnterHandler, PointerEventData>(t.GameObject, static (h, d) => h.OnPointerEnter(d), data);
            if (!data.Hovered.Contains(t.GameObject)) data.Hovered.Add(t.GameObject);
        }
    }

    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var t = a.Transform; t != null; t = t.Parent)
            if (b.Transform.IsChildOf(t)) return t.GameObject;
        return null;
    }

    /// <summary>The object that would handle <typeparamref name="T"/> for <paramref name="go"/>: itself or its nearest ancestor with a live handler.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].IsActiveAndEnabled) return true;
        return false;
    }

    private GameObject? ExecuteHierarchy<T, TData>(GameObject? go, Action<T, TData> call, TData data) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(go);
        if (handler != null) Execute(handler, call, data);
        return handler;
    }

    /// <summary>
    /// Calls every active, enabled <typeparamref name="T"/> component of <paramref name="go"/>. The calls are
    /// static lambdas handed the event, and the component snapshot is rented, so a drag frame makes no garbage.
    /// </summary>
    private void Execute<T, TData>(GameObject? go, Action<T, TData> call, TData data) where T : class
    {
        if (!go.IsAlive()) return;
        // A snapshot: a handler may add or remove components of its object.
        var components = go.Components;
        int count = components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (int i = 0; i < count; i++) snapshot[i] = components[i];
            for (int i = 0; i < count; i++)
            {
                var c = snapshot[i];
                if (c is not T h || !c.IsActiveAndEnabled) continue;
                engine.Guard(c, static (_, a) => a.call(a.h, a.data), (call, h, data));
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
    }
}
