/*
 * Creates its handler when it is injected, passes refreshes on to it, and unloads it on release.
 * Refreshes asked for close together share one pending call.
 */
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Trellon.Config.Ormel;

/// <summary>The real-money products. Once injected, it has a handler that keeps them in step with the store.</summary>
public class InAppPurchaseDatabase : ItemDatabase<IInAppPurchase, InAppPurchase>, IInAppPurchaseDatabase
{
    private IInAppPurchaseDatabaseHandler? _handler;
    private object? refreshingIapsReceipt;

    [InjectedProperty]
    public Func<IInAppPurchaseDatabaseHandler> CreateHandlerFunc { get; set; } = null!;

    public override void PostInject(Action<object> inject)
    {
        base.PostInject(inject);
        CreateHandler();
    }

    public void Refresh()
    {
        // Before injection there is nothing to refresh; Initialize makes the first request itself.
        if (_handler is null)
        {
            return;
        }

        refreshingIapsReceipt ??= ThreadingUtil.Instance.RunLater(() =>
        {
            // Cleared before the refresh runs, so that a request made during it schedules another.
            refreshingIapsReceipt = null;
            _handler.RefreshProducts();
        }, 0);
    }

    protected override void Release() => _handler?.Unload();

    private void CreateHandler()
    {
        if (_handler is null)
        {
            _handler = CreateHandlerFunc();
            _handler.Initialize(this);
        }
    }
}
