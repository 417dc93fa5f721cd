namespace DesignConsole;

// TODO(cheats): test ads, the incentivized ad history and the consent test switch
/// <summary>The ads.</summary>
public class AdsScreen : PendingConsoleScreen
{
    public AdsScreen()
        : base("Ads")
    {
    }
}
