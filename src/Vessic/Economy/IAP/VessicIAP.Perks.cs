/*
 * Answers PurchaseCompleted, to which MarkSaveManagerReady subscribes, by sending the product and
 * transaction IDs to the backend as a JSON receipt. The reply is only logged, so no other code
 * waits for it or learns the result from here.
 */
using System.Text.Json.Nodes;
using Network;
using Trellon;

namespace RedaRuzaRavi;

// Every finished purchase is booked with the backend, which gives the perks of its product to the buyer's clubhouse.
public partial class VessicIAP
{
    public const string DesktopStoreId = "desktop";

    private static void ReportPurchase(object? sender, IAPCompletionEventArgs completion)
    {
        _ = sender;
        // The pattern lets through only a successful purchase with a non-empty transaction ID,
        // since the receipt would otherwise have nothing to identify it by.
        if (!completion.Success || completion.Product is not { TransactionID.Length: > 0 } product)
        {
            return;
        }

        // Both the sign-in and the service are needed for the call; without them the purchase is
        // logged and not sent.
        if (!BcwInit.Authenticated || BcwInit.Bcw.AppStoreService is not { } appStore)
        {
            EngineLog.Warning($"VessicIAP - the purchase of {product.ID} was not booked: the backend is not signed in");
            return;
        }

        var receipt = new JsonObject { ["productId"] = product.ID, ["transactionId"] = product.TransactionID };
        appStore.VerifyPurchase(
            DesktopStoreId,
            receipt.ToJsonString(),
            (_, _) => EngineLog.Info($"VessicIAP - the purchase of {product.ID} was booked"),
            (status, code, error, _) => EngineLog.Warning($"VessicIAP - the purchase of {product.ID} was not booked: {status} {code} {error}"));
    }
}
