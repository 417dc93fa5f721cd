/*
 * Shows the rating dialog and records what came of it in the preferences, which the rules read
 * before the next prompt. ShowRatingsPromptMessage checks the rules unless forced, keeps the
 * completion and has DoShowRatingsPrompt run on the main thread. That records the showing before
 * the dialog opens; the button pressed then reaches NativeCodeComplete, which stores the answer,
 * may open the store and runs the completion.
 */
using Trellon.Analytics;
using Trellon.Config.Ormel;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>Asks the player for a store rating through the system's dialog, and remembers the answers.</summary>
public partial class RatingsPromptManager(
    ITimeSource timeSource,
    TrellonConfiguration configuration,
    Func<AppInstanceManager> appInstanceManager,
    RatingsPromptManager.IRatingsPromptDelegate ratingsPromptDelegate)
{
    private const string LastPromptedTimeKey = "RatingsPromptManager:lastPromptedTime";
    private const string LastShownTimesKey = "RatingsPromptManager:lastShownTimes";
    private const string LastRatedVersionKey = "RatingsPromptManager:lastRatedVersion";
    private const string ShowingsKey = "RatingsPromptManager:showingsThisVersion";
    private const string LastResponseKey = "RatingsPromptManager:lastResponse";
    private const string DontShowAgainKey = "RatingsPromptManager:dontShowAgain";

    private readonly List<DateTime> lastShownTimes =
        [.. (JSONArray.Parse(Preferences.GetString(LastShownTimesKey, "[]")) ?? []).Select(time => DateTime.FromBinary(time.LongNumber))];

    /// <summary>
    /// Stored as an int, so a total above 2,147,483,647 ms wraps to a negative number, which the
    /// uint cast undoes: 3,000,000,000 is stored as -1,294,967,296 and read back as 3,000,000,000.
    /// </summary>
    private long lastSessionMillis = (uint)Preferences.GetInt(LastPromptedTimeKey);
    /// <summary>
    /// Null until the store and version rules are first asked; false after a showing, which stops
    /// further unforced prompts.
    /// </summary>
    private bool? popupCanBeShown;
    private Action? onComplete;

    public interface IRatingsPromptDelegate
    {
        string MessagePrompt { get; }

        bool ShouldShowPrompt(out string reason);
    }

    public IRatingsPromptDelegate RatingsPromptDelegate => ratingsPromptDelegate;

    private RatingsPromptConfiguration Config => configuration.RatingsPrompt;

    private AppStore Store => appInstanceManager().AppVariation.Store;

    public static bool ShouldUseStoreKitPrompt() => false;

    public static void ResetDisallowPopupForever() => Preferences.Delete(DontShowAgainKey);

    public static void TestVersionReset() => Preferences.SetString(LastRatedVersionKey, "0.0");

    /// <summary>The completion runs when the prompt is answered, or at once when it is not shown.</summary>
    public void ShowRatingsPromptMessage(bool force, Action? completion, bool userInitiated = false)
    {
        if (!force && !ShouldShowRatingsPrompt())
        {
            completion?.Invoke();
            return;
        }

        onComplete = completion;
        ThreadingUtil.Instance.RunOnOrmelMainThread(DoShowRatingsPrompt, 0, immediate: true);
    }

    public void NativeCodeComplete(Dictionary<string, object?>? result)
    {
        var answer = result.GetStringValue("rate") ?? "";
        AnalyticsManager.LogEvent(AnalyticsTarget.Firebase, "Ratings Prompt Result", ("rate", answer));
        // An unknown or missing answer becomes "later", which is not counted below.
        Preferences.SetString(LastResponseKey, answer switch { "No" => "no", "OK" or "StoreKit" => "ok", _ => "later" });
        if (answer is "No" or "OK" or "StoreKit")
        {
            // A "No" is final only when no delay is configured; otherwise the prompt may come back
            // after DelayAfterNo.
            CountAnswer(isFinal: answer == "No" && Config.DelayAfterNo == 0);
        }

        if (answer == "OK")
        {
            Store.OpenStore();
        }

        // Cleared before the call, so that a completion that starts another prompt does not wipe
        // the new one, and none runs twice.
        var completion = onComplete;
        onComplete = null;
        completion?.Invoke();
    }

    public IReadOnlyList<DateTime> GetLastShownTimes() => lastShownTimes;

    public void ResetLastShownTimes()
    {
        lastShownTimes.Clear();
        StoreShownTimes();
    }

    /// <summary>
    /// Both steps are needed, since the cached verdict would outlive the deleted version. A "don't
    /// show again" choice stays in force.
    /// </summary>
    public void ResetDisallowPopupsInThisVersion()
    {
        popupCanBeShown = null;
        Preferences.Delete(LastRatedVersionKey);
    }

    public void TestFakeResponse(string answer)
    {
        RecordShowing();
        NativeCodeComplete(new() { ["rate"] = answer });
    }

    private void DoShowRatingsPrompt()
    {
        RecordShowing();
        popupCanBeShown = false;
        AnalyticsManager.LogEvent(AnalyticsTarget.Firebase, "Ratings Prompt Shown", ("useStorekit", ShouldUseStoreKitPrompt()));
        // In the order of the button labels below, since the dialog reports a position. A position
        // outside the list gives null, hence "later".
        string[] answers = ["OK", "Later", "No"];
        NativeDialog.Show(
            "Rate " + App.ProductName,
            ratingsPromptDelegate.MessagePrompt,
            ["Rate It", "Later", "No Thanks"],
            button => NativeCodeComplete(new() { ["rate"] = answers.ElementAtOrDefault(button) }));
    }

    private void RecordShowing()
    {
        lastSessionMillis = timeSource.AppTotalSessionTime;
        Preferences.SetInt(LastPromptedTimeKey, (int)lastSessionMillis);
        // A forced showing over the yearly limit is not added to the list, though its play time is
        // recorded above.
        if (CanShowThisYear(out _))
        {
            lastShownTimes.Add(timeSource.BestGuessCurrentDateTime);
            StoreShownTimes();
        }
    }

    private void StoreShownTimes() => Preferences.SetString(LastShownTimesKey, $"[{string.Join(',', lastShownTimes.Select(time => time.ToBinary()))}]");

    private void CountAnswer(bool isFinal)
    {
        // With a SameVersionPromptCount of 2, the second answer that counts marks this version as
        // rated, and the version rule then refuses it.
        var showingsThisVersion = Preferences.GetInt(ShowingsKey) + 1;
        Preferences.SetInt(ShowingsKey, showingsThisVersion);
        if (isFinal || showingsThisVersion >= Config.SameVersionPromptCount)
        {
            popupCanBeShown = false;
            Preferences.SetString(LastRatedVersionKey, App.Version);
        }

        if (isFinal)
        {
            Preferences.SetString(DontShowAgainKey, "true");
        }
    }
}
