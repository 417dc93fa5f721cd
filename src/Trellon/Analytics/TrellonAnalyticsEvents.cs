/*
 * Gives the rest of the program named operations for analytics, so that event names, targets and
 * parameter keys stay in one place. Setters turn their values into text and pass them to
 * SetVariable, and the other operations build an event and hand it to LogEvent, both members of
 * AnalyticsManager. CreateGoogleLikeEventParameters is the shared builder for events described by
 * an action, a label and an amount. The class itself keeps no state.
 */
using System.Globalization;
using Platform.Store;
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Util;
using static Trellon.Analytics.AnalyticsManager;
using static Trellon.Analytics.AnalyticsTarget;

namespace Trellon.Analytics;

/// <summary>The framework's analytics events and user properties, one operation for each thing worth recording.</summary>
public static partial class TrellonAnalyticsEvents
{
    /// <summary>
    /// Worked out again on each read, so an event carries the device's status at the moment it is
    /// built.
    /// </summary>
    public static string ProductionOrTest => TestDevice.IsTestDevice() ? "Test" : "Production";

    public static void SetLevel(int level) => SetVariable(Properties.Level, PlainValue.Text(level));

    public static void SetGamesPlayed(int count) => SetVariable(Properties.GamesPlayed, PlainValue.Text(count));

    public static void SetLastPurchaseDate(string date) => SetVariable(Properties.LastPurchaseDate, date);

    /// <summary>
    /// An ordinary user gets null, not "false", so the only text this property can hold is "true".
    /// </summary>
    public static void SetTestUser(bool isTestUser) => SetVariable(Properties.TestUser, isTestUser ? "true" : null);

    /// <summary>
    /// The property name is built from the currency: one that prints as "Gold" is stored under
    /// "gold_currency". Invariant lowering keeps the name the same in any device language.
    /// </summary>
    public static void SetCurrency(CurrencyType type, long amount) =>
        SetVariable(type.ToString().ToLowerInvariant() + Properties.CurrencySuffix, PlainValue.Text(amount));

    public static void SetAppVersion(string version) => SetVariable(Properties.AppVersion, version);

    public static void SetVerifiedPurchaseCount(int count) => SetVariable(Properties.PurchaseCount, PlainValue.Text(count));

    /// <summary>
    /// Sends "True" or "False" with a capital, unlike the lower-case "true" of SetTestUser.
    /// </summary>
    public static void SetATTStatus(bool authorized) => SetVariable(Properties.ATTStatus, authorized.ToString());

    public static void AppLaunchStarted() => LogEvent(Firebase, "App Launch Started");

    public static void LoadingScreenShown() => LogEvent(Firebase, "Loading Screen Shown");

    public static void AppSuccessfullyLaunched() => LogEvent(Firebase, "App Successfully Launched");

    /// <summary>
    /// No amount is given, so the event holds just the product ID as its action and the test or
    /// production label.
    /// </summary>
    public static void InAppPurchaseStarted(string productID) =>
        LogEvent(CreateGoogleLikeEventParameters(GoogleFacebook, "In App Purchase Started", productID, ProductionOrTest));

    /// <summary>
    /// The transaction goes out before the property changes. The date comes from the game's clock
    /// and is written as year, English month name and two-digit day, whatever the device's
    /// language.
    /// </summary>
    public static void InAppPurchaseCompleted(Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extra = null)
    {
        LogTransaction(product, receipt, extra);
        SetLastPurchaseDate(GameTime.Now.ToString("yyyy MMMM dd", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The formatted referrer is sent even when it is null or empty; the full one follows only if
    /// it has text, so a call gives one or two events.
    /// </summary>
    public static void SetReferrer(string? formattedReferrer, string? referrer)
    {
        LogEvent(EventParameters.ToFacebook("Set Referrer", "value", formattedReferrer));
        if (!string.IsNullOrEmpty(referrer))
        {
            LogEvent(EventParameters.ToFacebook("Set Full Referrer", "value", referrer));
        }
    }

    public static void DisabledAnalytics() => LogEvent(Firebase, "Analytics Disabled");

    public static void ATTStatusChanged(bool authorized) =>
        LogEvent(OrmelFacebookFirebase, "ATT Status Changed", ("Authorized", authorized));

    public static void SupportPrivacyPolicyClicked() => LogEvent(Firebase, "Privacy Policy Clicked");

    public static void SupportRequestCancelledInProgress() => LogEvent(Firebase, "Support Request Cancelled In Progress");

    public static void SupportRequestSent() => LogEvent(Firebase, "Support Request Sent");

    public static void NewUpdatePromptShown(bool forced, string newVersion) =>
        LogEvent(Firebase, "New Update Prompt Shown", ("force", forced), ("newVersion", newVersion));

    /// <summary>
    /// The answers are mapped to fixed words, so renaming an enum member does not alter the
    /// reports. Support is not an answer of this prompt and would be sent as "unknown".
    /// </summary>
    public static void NewUpdatePromptResponse(UpdatePromptResult result) =>
        LogEvent(Firebase, "New Update Prompt Result", ("result", result switch
        {
            UpdatePromptResult.Update => "update",
            UpdatePromptResult.Later => "later",
            UpdatePromptResult.Dismiss => "dismiss",
            _ => "unknown",
        }));

    public static void UpdateFeedbackPromptShown(string version) =>
        LogEvent(Firebase, "Update Feedback Prompt Shown", ("versionNumber", version));

    /// <summary>
    /// This prompt knows only Support and Dismiss; Update and Later would be sent as "unknown".
    /// </summary>
    public static void UpdateFeedbackPromptResponse(UpdatePromptResult result) =>
        LogEvent(Firebase, "Update Feedback Prompt Result", ("result", result switch
        {
            UpdatePromptResult.Support => "support",
            UpdatePromptResult.Dismiss => "dismiss",
            _ => "unknown",
        }));

    /// <summary>
    /// One achievement is reported three times because the targets use different event names and
    /// parameter keys for it.
    /// </summary>
    public static void UnlockedAchievement(string achievementID)
    {
        LogEvent(AppsFlyer, "af_achievement_unlocked", ("af_achievement_id", achievementID));
        LogEvent(Facebook, "fb_mobile_achievement_unlocked", ("fb_description", achievementID));
        LogEvent(OrmelFirebase, "Achievement Unlocked", ("achievementID", achievementID));
    }

    /// <summary>
    /// Drops null and empty entries, so the receiver sees only keys with a value. Action "shop",
    /// label "" and amount 0 leave action and amount, since 0 is neither null nor empty text. The
    /// amount also goes to the constructor as a separate argument, where it may be null.
    /// </summary>
    public static EventParameters CreateGoogleLikeEventParameters(
        AnalyticsTarget target, string name, string? action, string? label, long? amount = null)
    {
        (string Key, object? Value)[] all = [("action", action), ("label", label), ("amount", amount)];
        return new EventParameters(target, name, amount, all.Where(pair => pair.Value is not (null or "")).ToDictionary());
    }

    /// <summary>The names of the user properties.</summary>
    public static class Properties
    {
        public const string Level = "Level";
        public const string GamesPlayed = "Games Played";
        public const string LastPurchaseDate = "Last Purchase Date";
        public const string TestUser = "Test User";
        /// <summary>
        /// Not a whole property name: SetCurrency puts the currency's lower-case name in front of
        /// it.
        /// </summary>
        public const string CurrencySuffix = "_currency";
        public const string AppVersion = "App Version";
        public const string PurchaseCount = "Purchase Count";
        public const string ATTStatus = "ATT Status";
    }
}
