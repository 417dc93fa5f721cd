namespace Trellon.DesignConsole;

// TODO(diagnostics): the ratings prompt's rules, their reasons and their resets
/// <summary>Whether the ratings prompt may show, and why.</summary>
public class DesignConsoleRatingsPromptScreen : PendingConsoleScreen
{
    public DesignConsoleRatingsPromptScreen(Action<DesignConsoleScreen>? addExtraResetControls)
        : base("Ratings Prompt")
    {
    }
}
