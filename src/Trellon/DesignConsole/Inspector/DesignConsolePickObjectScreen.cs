namespace Trellon.DesignConsole;

/// <summary>Every loaded object of a kind, as it was when the picker opened, with a preview, a filter by name and a choice.</summary>
public class DesignConsolePickObjectScreen<T> : DesignConsoleScreen
    where T : EngineObject
{
    private string filter = "";

    public DesignConsolePickObjectScreen(T? original, Action<T?> setter, DrawPreview? drawer, bool dismissOnChange)
    {
        (Original, Setter, Drawer, DismissOnChange) = (original, setter, drawer, dismissOnChange);
        All = [.. LoadedObjects.Of<T>()];
    }

    /// <summary>Draws an object in a box of the width and height given, centred when asked.</summary>
    public delegate void DrawPreview(T? value, float width, float height, bool centre);

    public T? Original { get; private set; }

    public IReadOnlyList<T> All { get; }

    public Action<T?> Setter { get; }

    public DrawPreview? Drawer { get; }

    public bool DismissOnChange { get; }

    public string Filter => filter;

    public float Size { get; private set; }

    public override void OnGUI(DesignConsoleDisplayer displayer)
    {
        base.OnGUI(displayer);
        Size = Math.Min(displayer.WindowRect.Width / 5, displayer.WindowRect.Height / 5);
        DesignConsoleTextControl.DisplayOnce("<b>Original</b>");
        DisplayObject(displayer, Original);
        if (DesignConsoleButtonControl.DisplayOnce("Set to null"))
        {
            PickObject(displayer, null);
        }

        filter = DesignConsoleTextFieldControl.DisplayOnce("Filter", filter).ToLowerInvariant();
        foreach (var each in All.Where(each => each != Original))
        {
            if (filter.Length == 0 || each.Name.Contains(filter, StringComparison.InvariantCultureIgnoreCase))
            {
                DisplayObject(displayer, each);
            }
        }
    }

    public void DisplayObject(DesignConsoleDisplayer displayer, T? value)
    {
        Drawer?.Invoke(value, Size, Size, true);
        var name = value.Exists() ? value.Name : "(null)";
        DesignConsoleTextControl.DisplayOnce(name);
        if (DesignConsoleButtonControl.DisplayOnce("Choose " + name))
        {
            PickObject(displayer, value);
        }
    }

    public void PickObject(DesignConsoleDisplayer displayer, T? value)
    {
        Setter(value);
        Original = value;
        if (DismissOnChange)
        {
            displayer.PopScreen();
        }
    }
}
