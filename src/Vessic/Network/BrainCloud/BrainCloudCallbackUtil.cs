using Platform.Backend;

namespace Network;

/// <summary>Turns plain handlers into the backend library's callbacks, and gives every failure the same treatment.</summary>
public static class BrainCloudCallbackUtil
{
    private const int DisabledStatus = 90200;

    public static SuccessCallback? GenericOnSuccessCallback(Action? handler) => handler is null ? null : (_, _) => handler();

    public static FailureCallback GenericOnFailureCallback(Action<BrainCloudFailureData>? handler) =>
        (status, code, error, _) => CallGenericFailure(new BrainCloudFailureData(status, code, error), handler);

    /// <summary>Logs the failure, turns the kill switch on when the client has been disabled, and tells the handler.</summary>
    public static void CallGenericFailure(BrainCloudFailureData failure, Action<BrainCloudFailureData>? handler)
    {
        if ((failure.Status & ~1) == DisabledStatus)
        {
            BcwInit.EnableKillSwitch(failure);
        }

        EngineLog.Warning(failure.ToString());
        handler?.Invoke(failure);
    }

    public static FailureCallback OnSearchFailureCallback(uint query, Action<BrainCloudFailureData, uint>? handler) =>
        (status, code, error, _) => CallSearchFailure(new BrainCloudFailureData(status, code, error), query, handler);

    /// <summary>A failed search is only logged: it never turns the kill switch on.</summary>
    public static void CallSearchFailure(BrainCloudFailureData failure, uint query, Action<BrainCloudFailureData, uint>? handler)
    {
        EngineLog.Warning(failure.ToString());
        handler?.Invoke(failure, query);
    }
}
