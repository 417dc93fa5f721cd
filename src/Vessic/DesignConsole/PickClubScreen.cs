using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>Where clubs would be picked by hand while playing; it offers no choice and says so.</summary>
public class PickClubScreen : DesignConsoleScreen
{
    public const string NotFunctional = "This screen is not currently functional! Go yell at a dev to fix it, if it is needed!";

    public PickClubScreen() => AddText(NotFunctional);
}
