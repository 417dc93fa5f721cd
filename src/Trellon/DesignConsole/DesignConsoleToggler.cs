namespace Trellon.DesignConsole;

/// <summary>Switches the design console on and off.</summary>
public class DesignConsoleToggler
{
    public void SetDesignConsoleEnabled(bool enabled, bool evenIfNotTestDevice = false)
    {
        // TODO(console): start or stop the listener for the opening gesture, and store the choice.
    }

    public bool DesignConsoleDisplaying => false;
}
