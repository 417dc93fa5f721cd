namespace Ormel.UI;

/// <summary>
/// A control that shows one of a list of options and, when clicked, opens the list to choose another. The list's rows are
/// copies of <see cref="OptionTemplate"/> under <see cref="OptionsContent"/>, made as an opening needs them: each shows its
/// option in its first label, lights its <see cref="ChosenMarkName"/> child when it is the chosen one, and chooses by its click.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>Shows the chosen option's text.</summary>
    public Label? Caption;

    /// <summary>The opened list, shown only while choosing.</summary>
    public SceneObject? ListObject;

    /// <summary>Where the option rows go.</summary>
    public UiRect? OptionsContent;

    /// <summary>A hidden row to copy for each option; its click handler is a <see cref="Button"/>.</summary>
    public SceneObject? OptionTemplate;

    public const string ChosenMarkName = "Chosen Mark";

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
        if (rowsBuilt || OptionsContent is null || OptionTemplate is null)
        {
            return;
        }

        foreach (var child in OptionsContent.Children.Where(child => child.SceneObject != OptionTemplate).ToArray())
        {
            child.SceneObject.DestroyNow();
        }

        OptionTemplate.SetActive(false);
        for (var index = 0; index < options.Count; index++)
        {
            var chosen = index;
            var row = OptionTemplate.Clone(OptionsContent);
            row.Name = options[index] + " Option";
            row.GetInChildren<Label>(includeInactive: true)?.Text = options[index];
            row.GetAllInChildren<Graphic>(includeInactive: true).FirstOrDefault(part => part.SceneObject.Name == ChosenMarkName)?.SceneObject.SetActive(index == value);
            row.GetInChildren<Button>(includeInactive: true)?.Clicked += () => Choose(chosen);
            row.SetActive(true);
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
