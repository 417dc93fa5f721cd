/*
 * Lays out the checks behind the ratings prompt so a tester can see which one blocks it. The rule
 * lines are lambdas that ask RatingsPromptManager again when evaluated, so a reset button's effect
 * can show without rebuilding the page. Verdict sums up the outcome at the bottom, after any
 * controls the caller adds through addExtraResetControls.
 */
using System.Globalization;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using Trellon.Pelmar;
using Trellon.Util;

namespace Trellon.DesignConsole;

/// <summary>Each rule that decides whether the ratings prompt may show, with its reason; showing it; and resetting the rules' records.</summary>
public class DesignConsoleRatingsPromptScreen(Action<DesignConsoleScreen>? addExtraResetControls) : DesignConsoleScreen("Ratings Prompt")
{
    /// <summary>
    /// 60 minutes × 60 seconds × 1000 milliseconds.
    /// </summary>
    private const long OneHourMillis = 3_600_000;

    [InjectedProperty]
    public RatingsPromptManager RatingsPromptManager { get; set; } = null!;

    [InjectedProperty]
    public TrellonConfiguration TrellonConfiguration { get; set; } = null!;

    private RatingsPromptConfiguration Config => TrellonConfiguration.RatingsPrompt;

    /// <summary>
    /// The order matters: a refusal wins over everything else. When StoreKit would be used the
    /// answer is only "maybe", because the system decides for itself whether its review prompt
    /// appears.
    /// </summary>
    public string Verdict() =>
        !RatingsPromptManager.ShouldShowRatingsPrompt() ? "False"
        : RatingsPromptManager.ShouldUseStoreKitPrompt() ? "<color=red>maybe</color>"
        : "True";

    public override void OnPush()
    {
        AddButton("Show Ratings Prompt", click => ShowPrompt(click, force: false));
        AddButton("Force Show Ratings Prompt", click => ShowPrompt(click, force: true));
        AddSpace();
        AddText(() => "Is remotely enabled: " + Config.Enabled);
        // Flips the flag on the loaded configuration object and saves nothing here. The title is a
        // lambda, so it can follow the flag.
        AddButton(() => Config.Enabled ? "Temporarily force disabled remotely" : "Temporarily force enabled remotely", _ => Config.Enabled = !Config.Enabled);
        AddSpace();
        // Arguments are evaluated from left to right, so the check fills in reason before Rule
        // receives it.
        AddText(() => Rule("Can show this year: ", RatingsPromptManager.CanShowThisYear(out var reason), reason));
        AddText(() => "Last shown times: " + string.Join(",", RatingsPromptManager.GetLastShownTimes().Select(time => time.ToString(CultureInfo.InvariantCulture))));
        AddButton("Reset Ratings Prompt display count", () => RatingsPromptManager.ResetLastShownTimes());
        AddSpace();
        AddText(() => Rule("Can show popup for this version: ", RatingsPromptManager.CanShowPopupForThisVersion(out var reason), reason));
        AddButton("Reset Don't Show Again", RatingsPromptManager.ResetDisallowPopupForever);
        AddButton("Reset Last Rated Version", () => RatingsPromptManager.ResetDisallowPopupsInThisVersion());
        AddSpace();
        AddText(() => Rule("Sufficient session time elapsed: ", RatingsPromptManager.SufficientSessionTimeElapsed(out var reason), reason));
        // The amount is negative because it moves the session's start: a start one hour earlier
        // makes the session one hour longer.
        AddButton("Add 1 hour of current session time", () => TimeUtil.AddToSessionStartTime(-OneHourMillis));
        AddSpace();
        AddText(() => Rule("App reports showing allowed: ", RatingsPromptManager.RatingsPromptDelegate.ShouldShowPrompt(out var reason), reason));
        // A null callback, as the framework's main screen passes, adds nothing.
        addExtraResetControls?.Invoke(this);
        AddText("--------------");
        AddText(() => "Should show ratings prompt: " + Verdict());
    }

    /// <summary>
    /// Gives, for example, "Can show this year: False; reason: ..."; a null reason leaves the end
    /// empty.
    /// </summary>
    private static string Rule(string title, bool allowed, string? reason) => title + allowed + "; reason: " + reason;

    private void ShowPrompt(ButtonClickParameters click, bool force)
    {
        // The console closes after the request whether or not a prompt came up, as the outcome is
        // not checked here.
        RatingsPromptManager.ShowRatingsPromptMessage(force, null, userInitiated: false);
        click.Displayer.CloseConsole();
    }
}
