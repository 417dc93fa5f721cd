/*
 * Builds a JSON request for each product operation and passes it, with the callbacks, to the
 * shared wrapper.
 */
using System.Text.Json.Nodes;
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The backend's products.</summary>
public class AppStoreServiceRuntime(BackendWrapper wrapper) : IAppStoreService
{
    public void GetSalesInventory(string platform, string? userCurrency, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("appstore/getSalesInventory", new JsonObject { ["platform"] = platform, ["userCurrency"] = userCurrency }, success, failure, cbObject);

    /// <summary>
    /// The receipt is parsed so that it nests as JSON, not as a quoted string. Malformed text
    /// throws here, before either callback can run.
    /// </summary>
    public void VerifyPurchase(string storeId, string receiptJson, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("appstore/verifyPurchase", new JsonObject { ["storeId"] = storeId, ["receiptData"] = JsonNode.Parse(receiptJson) }, success, failure, cbObject);
}
