namespace DesignConsole;

// TODO(tuning): the club's abilities switched while playing
/// <summary>The abilities of the club in use.</summary>
public class ClubAbilityScreen : PendingConsoleScreen
{
    public ClubAbilityScreen()
        : base("Club Ability")
    {
    }
}
