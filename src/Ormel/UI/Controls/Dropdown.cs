namespace Ormel.UI;

/// <summary>
/// A control that shows one of a list of options and, when clicked, opens the list to choose another. The list's rows are made
/// by <see cref="MakeOption"/> under <see cref="OptionsContent"/>, as each opening needs them; a row is chosen by its click.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>Shows the chosen option's text.</summary>
    public Label? Caption;

    /// <summary>The opened list, shown only while choosing.</summary>
    public SceneObject? ListObject;

    /// <summary>Where the option rows go.</summary>
    public UiRect? OptionsContent;

    /// <summary>Makes the row of one option: its text, whether it is the chosen one, and what its click must call.</summary>
    public Func<string, bool, Action, UiComponent>? MakeOption;

    private readonly List<string> options = [];
    private int value = -1;
    private bool rowsBuilt;

    public event Action<int>? ValueChanged;

    public IReadOnlyList<string> Options => options;

    public bool IsOpen => ListObject?.ActiveSelf == true;

    /// <summary>The chosen option's index, -1 for none.</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public string? Selected => value >= 0 && value < options.Count ? options[value] : null;

    public void SetOptions(IEnumerable<string> texts)
    {
        options.Clear();
        options.AddRange(texts);
        rowsBuilt = false;
        Set(options.Count == 0 ? -1 : Math.Clamp(value, 0, options.Count - 1), notify: false);
    }

    public void SetWithoutNotify(int index) => Set(index, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!IsInteractable)
        {
            return;
        }

        RaiseUsed();
        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    public void Open()
    {
        if (ListObject is null)
        {
            return;
        }

        BuildRows();
        ListObject.SetActive(true);
    }

    public void Close() => ListObject?.SetActive(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        Close();
        ShowCaption();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Close();
        ShowCaption();
    }

    private void Choose(int index)
    {
        Close();
        Value = index;
    }

    private void BuildRows()
    {
        if (rowsBuilt || OptionsContent is null || MakeOption is null)
        {
            return;
        }

        foreach (var child in OptionsContent.Children.ToArray())
        {
            child.SceneObject.Destroy();
        }

        for (var index = 0; index < options.Count; index++)
        {
            var chosen = index;
            MakeOption(options[index], index == value, () => Choose(chosen)).Transform.SetParent(OptionsContent, false);
        }

        rowsBuilt = true;
    }

    private void Set(int index, bool notify)
    {
        var bounded = options.Count == 0 ? -1 : Math.Clamp(index, 0, options.Count - 1);
        if (bounded == value)
        {
            ShowCaption();
            return;
        }

        value = bounded;
        rowsBuilt = false;
        ShowCaption();
        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }

    private void ShowCaption() => Caption?.Text = Selected ?? "";
}
