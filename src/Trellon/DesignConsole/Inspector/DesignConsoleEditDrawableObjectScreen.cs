namespace Trellon.DesignConsole;

/// <summary>
/// One drawable object shown as a picture, with its members a button away and a picker that swaps it for another loaded
/// object of its kind. A pick goes into the member, or to the setter, it was opened for.
/// </summary>
public abstract class DesignConsoleEditDrawableObjectScreen<T> : DesignConsoleScreen
    where T : EngineObject
{
    private const float Margin = 50;
    private const float Smallest = 30;

    private readonly Action<T?>? setter;

    protected DesignConsoleEditDrawableObjectScreen(FieldOrProperty member)
        : base("Edit " + member.Name)
    {
        Object = member.Value as T;
        setter = member.Settable ? value => member.Value = value : null;
        AddButtons();
    }

    protected DesignConsoleEditDrawableObjectScreen(string title, T? value, Action<T?> setter)
        : base("Edit " + title)
    {
        Object = value;
        this.setter = setter;
        AddButtons();
    }

    public T? Object { get; private set; }

    public virtual void ViewObject(ButtonClickParameters click)
    {
        if (Object.Exists())
        {
            click.Displayer.PushScreen(new DesignConsoleEditOrmelObjectScreen(Object, "Edit " + Object.Name, GetHiddenProperties(Object)));
        }
    }

    public virtual IReadOnlyList<string>? GetHiddenProperties(T value) => null;

    /// <summary>Reserves its room in the layout and draws the object in it, its shape kept.</summary>
    public abstract void DrawProportionalObjectInRect(T? value, float maxWidth, float maxHeight, bool centre);

    public override void OnGUI(DesignConsoleDisplayer displayer)
    {
        base.OnGUI(displayer);
        var window = displayer.WindowRect;
        DrawProportionalObjectInRect(Object, Math.Max(window.Width - Margin, Smallest), Math.Max(window.Height - Margin, Smallest), false);
    }

    private void AddButtons()
    {
        var kind = typeof(T).Name;
        AddButton($"View/Edit {kind} Values", ViewObject);
        if (setter is not null)
        {
            AddButton("Pick New " + kind, click => click.Displayer.PushScreen(
                new DesignConsolePickObjectScreen<T>(Object, Pick, DrawProportionalObjectInRect, dismissOnChange: true)));
        }
    }

    private void Pick(T? value)
    {
        setter!(value);
        Object = value;
    }
}
