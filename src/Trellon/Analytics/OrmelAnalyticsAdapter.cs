/*
 * Forwards events and purchases to the engine's analytics service. The constructor settles the
 * user's identity once, so the request parameters need their user id before this object is built.
 * After that, events pass a target check and purchases a currency check, while screens and
 * variables are accepted and dropped.
 */
using System.Globalization;
using Platform.Analytics;
using Platform.Store;
using Trellon.Pelmar;
using Trellon.Util;

namespace Trellon.Analytics;

/// <summary>The engine's analytics: custom events and purchase transactions, under the backend's user id when there is one.</summary>
public class OrmelAnalyticsAdapter : IAnalytics
{
    public const string UnknownCurrency = "UNKNOWN";

    /// <summary>
    /// A user id of 0 means there is none, and the device's Android ID stands in. The prefix tells
    /// the two apart: user 42 becomes "userID:42".
    /// </summary>
    public OrmelAnalyticsAdapter()
    {
        var userId = RequestParameters.Instance.UserID;
        EngineAnalyticsService.SetUserId(userId != 0
            ? "userID:" + userId.ToString(CultureInfo.InvariantCulture)
            : "androidID:" + DeviceUID.GetAndroidID());
    }

    public void SetCurrentScreen(string screenName)
    {
    }

    public void LogEvent(EventParameters parameters)
    {
        // Targets are combined bits, so an event aimed at several sinks passes as long as the
        // Ormel bit is among them.
        if ((parameters.Target & AnalyticsTarget.Ormel) == 0)
        {
            return;
        }

        EngineAnalyticsService.CustomEvent(parameters.EventName, parameters.GetFormattedParameters(item => item.ID));
    }

    public void SetVariable(string variable, string? value)
    {
    }

    public void LogTransaction(Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters)
    {
        var currency = product.IsoCurrencyCode;
        if (string.IsNullOrWhiteSpace(currency))
        {
            // The product's details are logged ahead of the assertion, to give its report some
            // context.
            Log.CrashlyticsLog(DescribeMetadata(product));
            EngineLog.Assert(false, "OrmelAnalyticsAdapter.LogTransaction: unknown currency code");
            currency = UnknownCurrency;
        }

        EngineAnalyticsService.Transaction(product.StoreSpecificID, product.LocalizedPrice, currency, usesInAppPurchasing: true);
    }

    public AnalyticsState GetState() => AnalyticsState.Running;

    /// <summary>
    /// The invariant culture keeps the price's decimal point the same in any device language.
    /// </summary>
    private static string DescribeMetadata(Product product) =>
        "metadata:(localizedPriceString:" + product.LocalizedPriceString
        + ", localizedTitle:" + product.LocalizedTitle
        + ", localizedDescription:" + product.LocalizedDescription
        + ", isoCurrencyCode:" + product.IsoCurrencyCode
        + ", " + string.Format(CultureInfo.InvariantCulture, "{0}:{1}, ", "localizedPrice", product.LocalizedPrice)
        + ")";
}
