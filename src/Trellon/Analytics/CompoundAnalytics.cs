/*
 * Fans each analytics call out to a fixed list of providers, in list order. FanOut holds one lock
 * for the whole round, so calls from different threads never interleave, and it guards each
 * provider separately so that one failure leaves the rest running. A transaction is also announced
 * by notification once the providers have had it.
 */
using Platform.Store;
using Trellon.Util;

namespace Trellon.Analytics;

/// <summary>Passes each call to every provider, one call at a time. A provider that fails does not stop the others.</summary>
public class CompoundAnalytics : IAnalytics
{
    private readonly Lock lockObject = new();
    private readonly List<IAnalytics> providers;

    public CompoundAnalytics(IEnumerable<IAnalytics> providers)
    {
        // Copies the sequence, so later changes to the caller's collection have no effect; the
        // check below also lets GetState rely on a first element.
        this.providers = [.. providers];
        if (this.providers.Count == 0)
        {
            throw new ArgumentException(
                "When using CompoundAnalytics, at least one type of analytics MUST have information to initialize it "
                + "(and you really should give two or consider using a different Analytics class)");
        }
    }

    public void SetCurrentScreen(string screenName) => FanOut(static (provider, name) => provider.SetCurrentScreen(name), screenName);

    public void LogEvent(EventParameters parameters) => FanOut(static (provider, record) => provider.LogEvent(record), parameters);

    public void SetVariable(string variable, string? value) =>
        FanOut(static (provider, pair) => provider.SetVariable(pair.variable, pair.value), (variable, value));

    public void LogTransaction(Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters)
    {
        FanOut(
            static (provider, sale) => provider.LogTransaction(sale.product, sale.receipt, sale.extraParameters),
            (product, receipt, extraParameters));

        var userInfo = new Dictionary<string, object?>
        {
            [AnalyticsManager.ProductKey] = product,
            [AnalyticsManager.ReceiptKey] = receipt,
        };
        // Without a receipt the id and date keys are absent, not null, so observers must look them
        // up with care; the receipt key is present either way.
        if (receipt is not null)
        {
            userInfo[AnalyticsManager.TransactionIDKey] = receipt.TransactionID;
            userInfo[AnalyticsManager.TransactionDateKey] = receipt.PurchaseDate;
        }

        // Posted after FanOut has released the lock, so observers do not run inside a provider
        // round.
        NotificationCenter.DefaultCenter.PostNotificationOnMainThread(
            AnalyticsManager.TransactionVerifiedNotification, typeof(AnalyticsManager), userInfo);
    }

    public AnalyticsState GetState()
    {
        lock (lockObject)
        {
            // The first provider speaks for all, so the order given to the constructor matters.
            return providers[0].GetState();
        }
    }

    private void FanOut<TArgument>(Action<IAnalytics, TArgument> call, TArgument argument)
    {
        lock (lockObject)
        {
            foreach (var provider in providers)
            {
                EngineLog.Guard(call, provider, argument);
            }
        }
    }
}
