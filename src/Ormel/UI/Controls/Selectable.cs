namespace Ormel.UI;

/// <summary>The base of controls: it follows hover, press and keyboard focus, and can be made non-interactable.</summary>
public class Selectable : UiComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Tinted by the state, when set.</summary>
    public Graphic? TargetGraphic;

    public Color NormalColor = Color.White;
    public Color HoveredColor = new(0.96f, 0.96f, 0.96f, 1);
    public Color PressedColor = new(0.78f, 0.78f, 0.78f, 1);
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    public event Action<SelectionState>? StateChanged;

    /// <summary>Raised when the player clicks the control, before its own listeners. It is for feedback such as a sound.</summary>
    public event Action? Used;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>True when neither the control nor a canvas group above it is switched off.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Whether the control has the keyboard focus.</summary>
    public bool IsSelected => EventSystem.Selected == this;

    public SelectionState State { get; private set; }

    /// <summary>Takes the keyboard focus, until the next press elsewhere.</summary>
    public void Select() => EventSystem.Selected = this;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        IsPressed = IsInteractable;
        if (IsPressed)
        {
            Select();
        }

        RefreshState();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        IsPressed = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        IsHovered = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        IsHovered = false;
        RefreshState();
    }

    protected internal virtual void OnSelect()
    {
    }

    protected internal virtual void OnDeselect()
    {
    }

    protected void RaiseUsed() => Used?.Invoke();

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshState();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsHovered = false;
        IsPressed = false;
        RefreshState();
        if (IsSelected)
        {
            EventSystem.Selected = null;
        }
    }

    private void RefreshState()
    {
        SelectionState state = !Interactable ? SelectionState.Disabled
            : !IsHovered ? SelectionState.Normal
            : IsPressed ? SelectionState.Pressed : SelectionState.Hovered;
        if (state == State)
        {
            return;
        }

        State = state;
        TargetGraphic?.Tint = ColorOf(state);
        StateChanged?.Invoke(state);
    }

    private Color ColorOf(SelectionState state) => state switch
    {
        SelectionState.Hovered => HoveredColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };
}
