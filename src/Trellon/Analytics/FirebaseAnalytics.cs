/*
 * Forwards screens, events, user properties and purchases to the suite's analytics, with names
 * adapted and values typed. A purchase is built as an ordinary event and goes through LogEvent, so
 * it gets the same key and value conversion. Events and variables first call UpdateUserID, which
 * passes on a changed player id as soon as consent allows; lastUserID keeps it from being sent
 * again each time.
 */
using System.Globalization;
using Platform.Analytics;
using Platform.Store;
using Trellon.Config;
using Trellon.Pelmar;
using Trellon.Util;

namespace Trellon.Analytics;

/// <summary>
/// The platform suite's analytics: events with spaces turned into underscores and typed parameters, screens, user properties
/// and verified purchases. It names the player only once they have consented.
/// </summary>
public class FirebaseAnalytics(ConsentManager consentManager) : IAnalytics
{
    public const string PurchaseEvent = "Verified_In_App_Purchase";
    public const int LongValueLimit = 100;

    private readonly ConsentManager _consentManager = consentManager;
    private ulong lastUserID;

    public void SetCurrentScreen(string screenName) => SuiteAnalyticsService.LogScreen(screenName);

    public void LogEvent(EventParameters parameters)
    {
        // Runs before the target test, so even events meant for other providers bring the player
        // id up to date.
        UpdateUserID();
        if ((parameters.Target & AnalyticsTarget.Firebase) == 0)
        {
            return;
        }

        List<SuiteParameter> converted = [];
        // Enumerates the event itself, which yields nothing when its parameters are null; the
        // event is then sent without any.
        foreach (var (key, value) in parameters)
        {
            converted.Add(Convert(parameters.EventName, key.Replace(' ', '_'), value));
        }

        SuiteAnalyticsService.LogEvent(parameters.EventName.Replace(' ', '_'), converted);
    }

    public void SetVariable(string variable, string? value)
    {
        UpdateUserID();
        SuiteAnalyticsService.SetUserProperty(variable.ToLowerInvariant().Replace(' ', '_'), value);
    }

    public void LogTransaction(Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters)
    {
        var purchase = new EventParameters(AnalyticsTarget.Firebase, PurchaseEvent);
        purchase["productType"] = product.Type.ToString();
        purchase["productID"] = product.StoreSpecificID;
        // Sent as invariant text, so Convert treats it as a string; the quantity below is an int
        // and goes out as a whole number.
        purchase["price"] = product.LocalizedPrice.ToString(CultureInfo.InvariantCulture);
        purchase["quantity"] = 1;
        purchase["currency"] = product.IsoCurrencyCode;
        if (receipt is not null)
        {
            purchase["transactionID"] = receipt.TransactionID;
            purchase["purchaseDate"] = receipt.PurchaseDate.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
        }

        purchase["sandbox"] = false;
        // Added last, so an extra with the same key replaces a standard field such as "price".
        foreach (var (key, value) in extraParameters ?? [])
        {
            purchase[key] = value;
        }

        LogEvent(purchase);
    }

    public AnalyticsState GetState() => AnalyticsState.Running;

    private static SuiteParameter Convert(string eventName, string name, object? value)
    {
        // Whole numbers widen to long and floating ones to double; an item is sent by its id.
        // Other types, among them decimal, bool and ulong, fall through to text.
        switch (value)
        {
            case long or int or short or byte:
                return SuiteParameter.Of(name, System.Convert.ToInt64(value, CultureInfo.InvariantCulture));
            case double or float:
                return SuiteParameter.Of(name, System.Convert.ToDouble(value, CultureInfo.InvariantCulture));
            case IItem item:
                return SuiteParameter.Of(name, item.ID);
        }

        var text = value is null ? "null" : StringUtil.ToStringInvariant(value);
        // Only warns: the value is still sent at full length. 100 characters pass silently, 101
        // are logged.
        if (text.Length > LongValueLimit)
        {
            Log.TagW("FirebaseAnalytics", "While logging event \"{0}\", parameter \"{1}\" has a value over the 100-character limit ({2})",
                eventName, name, text.Length);
        }

        return SuiteParameter.Of(name, text);
    }

    private void UpdateUserID()
    {
        var userID = RequestParameters.Instance.UserID;
        // An id is remembered only when consent allows it, so one seen earlier still counts as new
        // after the player consents.
        if (!_consentManager.HasNotExplicitlyConsented && userID != lastUserID)
        {
            lastUserID = userID;
            // Going from 42 to 0 records the 0 but sends nothing; a later return to 42 then counts
            // as a change and sends "42" again.
            if (userID != 0)
            {
                Log.CrashlyticsLog("Setting FirebaseAnalytics userID to " + userID);
                SuiteAnalyticsService.SetUserId(userID.ToString(CultureInfo.InvariantCulture));
            }
        }
        else if (_consentManager.CanRequestConsent)
        {
            Log.CrashlyticsSetCustomKey("FA no ID", "EU or unknown user, could not set userID");
        }
    }
}
