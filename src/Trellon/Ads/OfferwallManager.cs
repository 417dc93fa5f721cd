/*
 * Connects the mediation's offer wall to the game through notifications. InitializeMediation
 * checks the settings and subscribes the static handlers, which log each report and mostly post it
 * on the main thread. Credits are asked for whenever the wall becomes available, the wall closes
 * or the app resumes, and the answer comes back separately through Credited. Audio is paused while
 * the wall is open.
 */
using Ormel.Audio;
using Platform.Ads;
using Trellon.Pelmar;

namespace Trellon.Util;

/// <summary>
/// The ad mediation's offer wall, where offers outside the game earn gold: it passes the app's pauses on to the mediation and
/// re-publishes the credits that the mediation reports, for the save manager to book.
/// </summary>
public sealed class OfferwallManager
{
    public const string OfferWallAvailableNotification = "OfferWallAvailable";
    public const string OfferWallClosedNotification = "OfferWallContentDismissed";
    public const string OfferWallFailedNotification = "OfferWallShowFailed";
    public const string OfferWallPointsUpdatedNotification = "OfferWallAdCredited";
    public const string CreditsKey = "credits";
    public const string TotalCreditsKey = "totalCredits";
    public const string TotalCreditsFlag = "totalCreditsFlag";

    private bool initialized;

    public static string AppKey { get; private set; } = "";

    public static bool IsOfferWallAvailable => AdMediation.IsOfferwallAvailable;

    /// <summary>Asks the mediation for the credits not reported before; they arrive as "OfferWallAdCredited".</summary>
    public static void UpdateCredits() => AdMediation.GetOfferwallCredits();

    /// <summary>
    /// May be called once per instance. A second call throws, because InitializeNow would subscribe
    /// the handlers again and each credit would be posted twice.
    /// </summary>
    public void InitializeMediation(object idObject, bool shouldInitializeAgent)
    {
        if (initialized)
        {
            throw new InvalidOperationException("The offer wall is already initialized.  It cannot be reinitialized.");
        }

        initialized = true;
        var config = idObject as Pelmar.MediationConfig ?? throw new ArgumentException("The ad mediation's settings are missing.", nameof(idObject));
        // Stored before InitializeNow, which passes it to the mediation's Init.
        AppKey = config.AppId;
        InitializeNow(shouldInitializeAgent);
    }

    public void ShowOfferWall() => AdMediation.ShowOfferwall();

    private static void Post(string name, Dictionary<string, object?>? values = null) =>
        NotificationCenter.DefaultCenter.PostNotificationOnMainThread(name, null, values);

    private static void Credited(IReadOnlyDictionary<string, object> credits)
    {
        EngineLog.Info("Offer wall ad credited: " + System.Text.Json.JsonSerializer.Serialize(credits));
        // The mediation's keys and values are copied unchanged into a dictionary of the type that
        // notifications carry.
        Post(OfferWallPointsUpdatedNotification, credits.ToDictionary(pair => pair.Key, pair => (object?)pair.Value));
    }

    private static void AvailabilityChanged(bool available)
    {
        EngineLog.Info("Offer wall availability updated. New availability: " + (available ? "True" : "False"));
        // Becoming unavailable is only logged. No notification tells listeners of it.
        if (available)
        {
            Post(OfferWallAvailableNotification);
            UpdateCredits();
        }
    }

    private static void Opened()
    {
        EngineLog.Info("Offer wall successfully shown");
        AudioListener.Paused = true;
    }

    private static void Closed()
    {
        EngineLog.Info("Offer wall closed");
        // Undoes the pause made in Opened. Credits are requested afterwards, since offers may have
        // been completed while the wall was open.
        AudioListener.Paused = false;
        Post(OfferWallClosedNotification);
        UpdateCredits();
    }

    private static void ShowFailed(string reason)
    {
        EngineLog.Info("Offer wall failed to retrieve offers: " + reason);
        Post(OfferWallFailedNotification);
    }

    private void InitializeNow(bool shouldInitializeAgent)
    {
        // A user ID of 0 is not passed on. Any other is set before Init, as invariant digits, so
        // the device's language does not alter it.
        if (shouldInitializeAgent && RequestParameters.Instance.UserID != 0)
        {
            AdMediation.SetUserId(RequestParameters.Instance.UserID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        // The handlers are attached before Init and RefreshOfferwall, so that a report raised
        // during either call is not missed.
        Orvane.Instance.OnResume += UpdateCredits;
        AdMediation.OfferwallAvailabilityChanged += AvailabilityChanged;
        AdMediation.OfferwallOpened += Opened;
        AdMediation.OfferwallClosed += Closed;
        AdMediation.OfferwallShowFailed += ShowFailed;
        AdMediation.OfferwallAdCredited += Credited;
        AdMediation.OfferwallCreditsFailed += reason => EngineLog.Warning("Offer wall ad credit failed: " + reason);
        if (shouldInitializeAgent)
        {
            AdMediation.Init(AppKey);
        }

        EngineLog.Info("Initialized the offer wall");
        // Runs even when the agent is not initialized here, so the offers are refreshed in both
        // cases.
        AdMediation.RefreshOfferwall();
    }
}
