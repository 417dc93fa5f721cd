/*
 * Decides when a product list from the store may go on to the base class, and whether backend
 * entries go with it. A list that comes before the save game or the app store service is available
 * is held in one field and run through OnProductListReceived again later. Once both are there, the
 * list is joined with a cached or newly fetched sales inventory. If the fetch fails or its reply
 * is unusable, the plain list is passed on instead.
 */
using BrainCloudInterface;
using Network;
using Platform.Store;
using Trellon;
using UserData;

namespace RedaRuzaRavi;

/// <summary>
/// Holds the store's product list back until the save game is ready, and joins it with the backend's sales inventory.
/// </summary>
public partial class VessicIAP(
    VessicSaveManager saveManager, Func<IPurchasingModule> purchasingModuleFactory, VideDizora videDizora)
    : IAP(purchasingModuleFactory)
{
    public const string AppStoreIdGoogle = "googlePlay";

    private bool _saveGameReady;
    /// <summary>
    /// Room for one list only: a newer one replaces the one that is waiting.
    /// </summary>
    private IAPProductListReceivedEventArgs? _queuedProductsReceivedEventArgs;
    /// <summary>
    /// The last usable reply, reused for as long as it covers the products of the list at hand.
    /// </summary>
    private GetSalesInventoryResponse? _lastBcInventory;

    public void MarkSaveManagerReady()
    {
        // Must be set before ReleaseHeldList, or OnProductListReceived would just hold the list
        // again.
        _saveGameReady = true;
        // Removing the handler first keeps a second call from booking each purchase twice.
        PurchaseCompleted -= ReportPurchase;
        PurchaseCompleted += ReportPurchase;
        ReleaseHeldList();
    }

    protected override void OnProductListReceived(IAPProductListReceivedEventArgs args)
    {
        if (!_saveGameReady)
        {
            _queuedProductsReceivedEventArgs = args;
        }
        else if (saveManager.CurrentSaveGame?.ClubhouseManager.HasSetProfile != true)
        {
            // Without a save game or a set clubhouse profile, the list goes on without backend
            // entries. The refresh at sign-in matters because HasPerkInfo, and with it a product's
            // validity, depends on being signed in.
            base.OnProductListReceived(args);
            OnAuthenticationOnly(videDizora.InAppPurchases.Refresh);
        }
        else if (!args.Success)
        {
            base.OnProductListReceived(args);
        }
        else if (BcwInit.Bcw.AppStoreService is not { } appStore)
        {
            _queuedProductsReceivedEventArgs = args;
            OnAuthenticationOnly(OnBackendReady);
        }
        else
        {
            // Cleared before the join, so that a later release does not deliver this list a second
            // time.
            _queuedProductsReceivedEventArgs = null;
            JoinWithSalesInventory(args, appStore);
        }
    }

    /// <summary>Registers the handler, but never a second time.</summary>
    private static void OnAuthenticationOnly(Action handler)
    {
        // Removing a handler that is not registered does nothing, and delegates with the same
        // target and method are equal, so this works for a newly made delegate too.
        BcwInit.AuthenticationSuccess -= handler;
        BcwInit.AuthenticationSuccess += handler;
    }

    /// <summary>
    /// Malformed JSON becomes null, so the caller handles it like an empty inventory.
    /// </summary>
    private static GetSalesInventoryResponse? ReadInventory(string json)
    {
        try
        {
            return PlainJson.Read<GetSalesInventoryResponse>(json);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private void OnBackendReady()
    {
        // Unsubscribes first, so that it runs once for each time a list had to wait for the
        // backend.
        BcwInit.AuthenticationSuccess -= OnBackendReady;
        ReleaseHeldList();
    }

    private void ReleaseHeldList()
    {
        if (_queuedProductsReceivedEventArgs is { } held)
        {
            // Goes through all the checks again with the present state, so the list may be held
            // once more.
            OnProductListReceived(held);
        }
    }

    private void JoinWithSalesInventory(IAPProductListReceivedEventArgs args, IAppStoreService appStore)
    {
        // For example, a cached reply with entries a and b serves a list of a alone, but a list
        // with c needs a new request.
        if (_lastBcInventory?.HasAll(args.Products) == true)
        {
            PassOnJoined(args, _lastBcInventory);
            return;
        }

        // The markers before and after keep this request in a message bundle of its own, apart
        // from other queued calls.
        BcwInit.Bcw.Client?.InsertEndOfMessageBundleMarker();
        appStore.GetSalesInventory(AppStoreIdGoogle, null, (json, _) => OnSalesInventory(args, json), OnFailure);
        BcwInit.Bcw.Client?.InsertEndOfMessageBundleMarker();

        void OnFailure(int status, int reason, string message, object? callbackObject)
        {
            BrainCloudCallbackUtil.CallGenericFailure(BrainCloudFailureData.GenerateError(status, reason, message), null);
            base.OnProductListReceived(args);
        }
    }

    private void OnSalesInventory(IAPProductListReceivedEventArgs args, string json)
    {
        if (ReadInventory(json) is { Products.Length: > 0 } inventory)
        {
            _lastBcInventory = inventory;
            PassOnJoined(args, inventory);
            return;
        }

        EngineLog.Warning($"While fetching IAPs, unable to parse brainCloud response {json}");
        base.OnProductListReceived(args);
    }

    /// <summary>
    /// The type of these arguments is what VessicInAppPurchaseDatabaseHandler tests for to find the
    /// backend entries.
    /// </summary>
    private void PassOnJoined(IAPProductListReceivedEventArgs args, GetSalesInventoryResponse inventory) =>
        base.OnProductListReceived(new VessicIAPProductListReceivedEventArgs(args.Products, inventory.Products));
}
