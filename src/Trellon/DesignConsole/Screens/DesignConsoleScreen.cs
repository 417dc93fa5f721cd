namespace Trellon.DesignConsole;

/// <summary>
/// A titled list of controls, drawn top to bottom on every pass. Build it with the builders, in the constructor or in
/// <see cref="OnPush"/>; rebuild it with <see cref="RemoveAllControls"/> and new builder calls.
/// </summary>
public partial class DesignConsoleScreen : IDesignConsoleScreen
{
    public const string DefaultTitle = "Design Console";

    private readonly List<DesignConsoleControl> controls = [];

    public DesignConsoleScreen()
        : this(DefaultTitle)
    {
    }

    public DesignConsoleScreen(string windowTitle) => WindowTitle = windowTitle;

    /// <summary>Parses a text into a number, telling whether it could.</summary>
    public delegate bool NumberTryParser<T>(string text, out T value);

    public string WindowTitle { get; set; }

    public IReadOnlyList<DesignConsoleControl> Controls => controls;

    public DesignConsoleControl AddControl(DesignConsoleControl control)
    {
        controls.Add(control);
        return control;
    }

    public void RemoveAllControls() => controls.Clear();

    /// <summary>
    /// Draws the controls there were at the start of the pass: those that an action adds show from the next pass on,
    /// and the pass ends early when an action removes some.
    /// </summary>
    public virtual void OnGUI(DesignConsoleDisplayer displayer)
    {
        var count = controls.Count;
        for (var i = 0; i < count && i < controls.Count; i++)
        {
            if (ShouldShowControl(controls[i]))
            {
                controls[i].OnGUI(displayer, this);
            }
        }
    }

    public virtual bool ShouldShowControl(DesignConsoleControl control) => true;

    public virtual void OnPush()
    {
    }

    public virtual void OnPop()
    {
    }

    public virtual void OnDisappear()
    {
    }

    public virtual void OnAppear()
    {
    }

    public virtual void OnHide()
    {
    }

    public virtual void OnShow()
    {
    }

    private T Add<T>(T control) where T : DesignConsoleControl
    {
        controls.Add(control);
        return control;
    }
}
