/*
 * Fills a console page with ad tests when it is pushed. Each rewarded test gets a new loader from
 * the injected factory, while the interstitial goes straight to the ad manager. The mediated test
 * also reports its result: ShowMediatedRewardedVideo closes the console, ShowResult queues an
 * alert, and closing that runs ReopenConsole.
 */
using Ads;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Messages;
using Trellon.Pelmar;
using UserData;

namespace DesignConsole;

/// <summary>Test films and the interstitial through the game's ad layer, the history of watched films, and the consent test.</summary>
public class AdsScreen : DesignConsoleScreen
{
    public const string TestRewardedPoint = "Test Rewarded";
    public const string MediatedPoint = "devConsole";

    /// <summary>
    /// The order matters: getter and setter both take index 0 as On and 1 as Off.
    /// </summary>
    private static readonly string[] OnOff = ["On", "Off"];

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    [InjectedProperty]
    public Func<IncentivizedVideoLoader> CreateIncentivizedVideoLoader { get; set; } = null!;

    [InjectedProperty]
    public AppAdManager AppAdManager { get; set; } = null!;

    [InjectedProperty]
    public GameplayConfigurationConstantsManager ConstantsManager { get; set; } = null!;

    /// <summary>
    /// The cast throws if the manager holds constants of another type.
    /// </summary>
    public GameplayConfigurationConstants Constants => (GameplayConfigurationConstants)ConstantsManager.Constants;

    public override void OnPush()
    {
        base.OnPush();
        // Read once per push; the clear button works on this same dictionary.
        var adDisplays = SaveInstanceController.SaveGame.GameData.Schedule.AdDisplays;
        AddButton("Show Test Interstitial", () => AppAdManager.ShowAd_Interstitial(null));
        // The empty callback drops the outcome, unlike the mediated test.
        AddButton("Show Test Rewarded", () => CreateIncentivizedVideoLoader().Initialize(TestRewardedPoint, () => { }).LoadVideo());
        AddButton("Clear Incentivized Ad History", () => ClearHistory(adDisplays));
        AddText("--- IronSource ---");
        AddButton("Show Mediated Rewarded Video", ShowMediatedRewardedVideo);
        AddSpace();
        AddSelectionGrid("Test GDPR", () => Constants.TestGDPR ? 0 : 1, OnOff, SetTestGDPR);
    }

    private static void ClearHistory(Dictionary<string, List<DateTime>> adDisplays)
    {
        // Empties each list in place and keeps the keys, so the dictionary itself is not changed
        // while it is being enumerated.
        foreach (var displays in adDisplays.Values)
        {
            displays.Clear();
        }
    }

    /// <summary>
    /// Looks the listener up when called; without one, nothing opens.
    /// </summary>
    private static void ReopenConsole() =>
        SceneObject.FindComponent<DesignConsoleToggler.ConsoleDisplayListener>()?.DisplayDesignConsole();

    /// <summary>Closes the console for the film and brings it back once the alert with the film's result is closed.</summary>
    private void ShowMediatedRewardedVideo(ButtonClickParameters click)
    {
        click.Displayer.CloseConsole();
        CreateIncentivizedVideoLoader().Initialize(MediatedPoint, ShowResult).LoadVideo();
    }

    private void ShowResult(IncentivizedAdResult result) =>
        MessageQueueManager.SystemMessages.QueueAlert("Ad Network: IronSourceVideo\nResult: " + result, "Alert", ReopenConsole, "OK");

    private void SetTestGDPR(int option)
    {
        // The flag changes at once, before the alert asks for a restart.
        Constants.TestGDPR = option == 0;
        MessageQueueManager.SystemMessages.QueueAlert("Restart the app for this change to fully take effect", "Restart Required", null, "OK");
    }
}
