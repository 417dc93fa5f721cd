using Platform.Ads;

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

    // TODO(ads): the offer wall's own window; until it exists the wall never reports itself available
    public static bool IsOfferWallAvailable => false;

    /// <summary>Asks the mediation for the credits not reported before; they arrive as "OfferWallAdCredited".</summary>
    public static void UpdateCredits() => AdMediation.GetOfferwallCredits();

    public void InitializeMediation(object idObject, bool shouldInitializeAgent)
    {
        if (initialized)
        {
            throw new InvalidOperationException("The offer wall is already initialized.  It cannot be reinitialized.");
        }

        initialized = true;
        var config = idObject as Pelmar.MediationConfig ?? throw new ArgumentException("The ad mediation's settings are missing.", nameof(idObject));
        AppKey = config.AppId;
        InitializeNow(shouldInitializeAgent);
    }

    public void ShowOfferWall() => Post(OfferWallFailedNotification);

    private static void Post(string name, Dictionary<string, object?>? values = null) =>
        NotificationCenter.DefaultCenter.PostNotificationOnMainThread(name, null, values);

    private static void Credited(IReadOnlyDictionary<string, object> credits)
    {
        EngineLog.Info("Offer wall ad credited: " + System.Text.Json.JsonSerializer.Serialize(credits));
        Post(OfferWallPointsUpdatedNotification, credits.ToDictionary(pair => pair.Key, pair => (object?)pair.Value));
    }

    private void InitializeNow(bool shouldInitializeAgent)
    {
        if (shouldInitializeAgent && RequestParameters.Instance.UserID != 0)
        {
            AdMediation.SetUserId(RequestParameters.Instance.UserID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Orvane.Instance.OnResume += UpdateCredits;
        AdMediation.OfferwallAdCredited += Credited;
        AdMediation.OfferwallCreditsFailed += reason => EngineLog.Warning("Offer wall ad credit failed: " + reason);
        if (shouldInitializeAgent)
        {
            AdMediation.Init(AppKey);
        }

        EngineLog.Info("Initialized the offer wall");
        UpdateCredits();
    }
}
