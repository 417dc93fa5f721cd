namespace Trellon.DesignConsole;

/// <summary>Controls that are drawn only while a test holds, in the place of the group and without a layout of their own.</summary>
public class DesignConsoleControlGroup : DesignConsoleControl
{
    public DesignConsoleControlGroup()
        : this((ShouldBeVisibleChecker?)null)
    {
    }

    public DesignConsoleControlGroup(params DesignConsoleControl[] controls)
        : this(null, controls)
    {
    }

    public DesignConsoleControlGroup(ShouldBeVisibleChecker? shouldBeVisible, params DesignConsoleControl[] controls)
    {
        ShouldBeVisible = shouldBeVisible;
        Controls = [.. controls];
    }

    public ShouldBeVisibleChecker? ShouldBeVisible { get; set; }

    public List<DesignConsoleControl> Controls { get; }

    protected override void ControlOnGUI(DesignConsoleDisplayer displayer, DesignConsoleScreen screen)
    {
        if (ShouldBeVisible?.Invoke() == false)
        {
            return;
        }

        foreach (var control in Controls)
        {
            control.OnGUI(displayer, screen);
        }
    }
}
