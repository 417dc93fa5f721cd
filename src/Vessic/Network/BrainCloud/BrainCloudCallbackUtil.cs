namespace Network;

/// <summary>Common handling of backend replies.</summary>
// TODO(accounts): the kill switch
public static class BrainCloudCallbackUtil
{
    public static void CallGenericFailure(BrainCloudFailureData failure, Action<BrainCloudFailureData>? handler)
    {
        EngineLog.Warning(failure.ToString());
        handler?.Invoke(failure);
    }
}
