namespace Network;

/// <summary>A failed backend call, for callers that await.</summary>
public class BrainCloudFailureException(BrainCloudFailureData failure) : Exception(failure.ToString())
{
    public readonly BrainCloudFailureData BrainCloudFailureData = failure;
}
