namespace Ormel.UI;

/// <summary>A control that is on or off. In a <see cref="ToggleGroup"/> it is a tab or a radio button.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>Active while the toggle is on.</summary>
    public SceneObject? OnObject;

    /// <summary>Active while the toggle is off.</summary>
    public SceneObject? OffObject;

    private bool isOn;

    public event Action<bool>? ValueChanged;

    public ToggleGroup? Group { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetWithoutNotify(bool on) => Set(on, notify: false);

    public void ClearListeners() => ValueChanged = null;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable && !(isOn && Group is { AllowSwitchOff: false }))
        {
            RaiseUsed();
            IsOn = !isOn;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    private void Set(bool on, bool notify)
    {
        if (!Change(ref isOn, on))
        {
            return;
        }

        if (on)
        {
            Group?.SwitchOffAllBut(this, notify);
        }

        Show();
        if (notify)
        {
            ValueChanged?.Invoke(on);
        }
    }

    private void Show()
    {
        OnObject?.SetActive(isOn);
        OffObject?.SetActive(!isOn);
    }
}
