using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>Keeps the interface's pointer input off while the console's window is open, and on again once it is not.</summary>
public sealed class EventSystemDisabler : Component, IInjectOnLoad
{
    private bool wasDisplaying;

    [InjectedProperty]
    public DesignConsoleToggler DesignConsoleToggler { get; set; } = null!;

    protected override void OnUpdate()
    {
        var displaying = DesignConsoleToggler?.DesignConsoleDisplaying ?? false;
        if (displaying != wasDisplaying)
        {
            wasDisplaying = displaying;
            EventSystem.Enabled = !displaying;
        }
    }

    protected override void OnDisable()
    {
        if (wasDisplaying)
        {
            EventSystem.Enabled = true;
            wasDisplaying = false;
        }
    }
}
