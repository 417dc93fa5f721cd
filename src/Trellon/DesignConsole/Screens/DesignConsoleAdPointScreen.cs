/*
 * Shows one ad point's state afresh on each draw and turns button presses into calls on the
 * injected AdManager. OnGUI fetches the status once and hands it to the drawing steps, whose order
 * matters: DrawStatus settles the Incentivized flag that RequestAd and ShowAd then read. The
 * outcome of an incentivized ad arrives later through ReceiveResult, which stores it as text for
 * the next draw to show.
 */
using Trellon.DependencyInjection;
using Trellon.Pelmar;
using Trellon.Saving;

namespace Trellon.DesignConsole;

/// <summary>One ad point's live state, with buttons that request and show its ads.</summary>
public class DesignConsoleAdPointScreen(string adPointName) : DesignConsoleScreen("Ad Point: " + adPointName)
{
    [InjectedProperty]
    public AdManager AdManager { get; set; } = null!;

    public string AdPointName { get; } = adPointName;

    /// <summary>
    /// The toggle sets this only while the point has no status; once there is one, each draw
    /// overwrites it with the status's own value.
    /// </summary>
    public bool Incentivized { get; set; }

    /// <summary>
    /// Empty until a result arrives, and DrawResult leaves the line out while it is empty.
    /// </summary>
    public string IncentivizedResult { get; private set; } = "";

    public string IncentivizedExtraAwardResult { get; private set; } = "";

    /// <summary>What the status line reads for the point's state.</summary>
    public static string StatusText(InterstitialAdPointStatus? status) => status switch
    {
        null => "Not initialized",
        { LoadingAdAdapter: not null } => "Loading Ad",
        { CurrentAdAdapter: not null, HasAd: true } => "Has Ad",
        { CurrentAdAdapter: not null } => "Displayed Ad",
        _ => "Idle (No ad loaded)",
    };

    public override void OnGUI(DesignConsoleDisplayer displayer)
    {
        var status = AdManager.GetAdPointStatus(AdPointName);
        DrawStatus(status);
        DrawButtons();
        DrawResult();
        DrawConfigurations(status);
        base.OnGUI(displayer);
    }

    /// <summary>
    /// Passed as the callback by ShowAd. A null award blanks the extra award, so one left by an
    /// earlier ad does not stay beside the new result.
    /// </summary>
    public void ReceiveResult(IncentivizedAdResult result, AwardData? award)
    {
        IncentivizedResult = result.ToString();
        IncentivizedExtraAwardResult = award?.ToString() ?? "";
    }

    public void RequestAd()
    {
        if (Incentivized)
        {
            AdManager.EnsureIncentivizedInterstitialLoading(AdPointName);
        }
        else
        {
            AdManager.EnsureInterstitialLoading(AdPointName);
        }
    }

    public void ShowAd()
    {
        if (Incentivized)
        {
            AdManager.LoadAndShowIncentivizedInterstitial(RewardCurrency(), AdPointName, ReceiveResult);
        }
        else
        {
            // No callback goes along here, so a result from an earlier incentivized ad stays on
            // the page.
            AdManager.ShowInterstitial(AdPointName, null, forceDisplay: true, skipTimer: true);
        }
    }

    /// <summary>
    /// Picks the first currency, in the order of All, whose configuration has the tested flag. When
    /// none has it, DefaultIfEmpty supplies Basic, where First alone would throw on the empty
    /// sequence.
    /// </summary>
    private static CurrencyType RewardCurrency() =>
        CurrencyTypeExtensions.All.Where(type => type.GetConfiguration().Tapjoy).DefaultIfEmpty(CurrencyType.Basic).First();

    private void DrawStatus(InterstitialAdPointStatus? status)
    {
        if (status is null)
        {
            Incentivized = DesignConsoleToggleControl.DisplayOnce("Treat As Incentivized", Incentivized);
        }
        else
        {
            Incentivized = status.Incentivized;
            DesignConsoleTextControl.DisplayOnce("Incentivized: " + (Incentivized ? "True" : "False"));
        }

        DesignConsoleTextControl.DisplayOnce("Status: ", StatusText(status));
        // A loading adapter takes precedence over the current one, as it does in StatusText, so
        // the network named belongs to the status shown above it. With neither, or with no status,
        // the line is left out.
        if ((status?.LoadingAdAdapter ?? status?.CurrentAdAdapter) is { } network)
        {
            DesignConsoleTextControl.DisplayOnce("Network: ", network);
        }
    }

    private void DrawButtons()
    {
        if (DesignConsoleButtonControl.DisplayOnce("Request Ad"))
        {
            RequestAd();
        }

        if (DesignConsoleButtonControl.DisplayOnce("Show Ad (Skip Timer)"))
        {
            ShowAd();
        }
    }

    private void DrawResult()
    {
        if (IncentivizedResult.Length > 0)
        {
            DesignConsoleTextControl.DisplayOnce("Result: ", IncentivizedResult);
        }

        if (IncentivizedExtraAwardResult.Length > 0)
        {
            DesignConsoleTextControl.DisplayOnce("Extra Award: ", IncentivizedExtraAwardResult);
        }
    }

    private static void DrawConfigurations(InterstitialAdPointStatus? status)
    {
        if (status is null)
        {
            return;
        }

        DesignConsoleTextControl.DisplayOnce("<b>Configurations</b>");
        foreach (var configuration in status.Configurations)
        {
            // A plus marks a configuration that is also among the valid ones, a minus one that is
            // not.
            DesignConsoleTextControl.DisplayOnce((status.ValidConfigurations.Contains(configuration) ? "+" : "-") + configuration);
        }
    }
}
