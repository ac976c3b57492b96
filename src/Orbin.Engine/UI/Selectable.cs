namespace Orbin.Engine;

/// <summary>
/// Base of the controls: interactable flag, state tint of a target graphic (normal, highlighted while hovered,
/// pressed while held, disabled), and taking the selection when pressed.
/// A control is interactable only while it and every enclosing <see cref="CanvasGroup"/> allow it.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private Graphic? targetGraphic;
    private bool pointerInside;
    private bool pointerDown;

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; RefreshTint(); }
    }

    /// <summary>The graphic tinted by the state; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic.IsAlive() ? targetGraphic : targetGraphic = GetComponent<Graphic>();
        set { targetGraphic?.SetStateTint(Color.White); targetGraphic = value; RefreshTint(); }
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public bool IsPressed => pointerDown && pointerInside;

    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.Enabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerEventData.InputButton.Left || !IsInteractable()) return;
        EventSystem.Current?.SetSelectedGameObject(GameObject, eventData);
        pointerDown = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        RefreshTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        RefreshTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        RefreshTint();
    }

    protected internal override void OnEnable() => RefreshTint();

    protected internal override void OnDisable()
    {
        pointerDown = pointerInside = false;
        TargetGraphic?.SetStateTint(Color.White);
    }

    // Group flags can change without telling the control, so the tint is checked once a frame.
    protected internal override void LateUpdate() => RefreshTint();

    private void RefreshTint()
    {
        var g = TargetGraphic;
        if (g == null) return;
        var c = Colors;
        g.SetStateTint(!IsInteractable() ? c.DisabledColor
            : IsPressed ? c.PressedColor
            : pointerInside ? c.HighlightedColor
            : c.NormalColor);
    }
}
