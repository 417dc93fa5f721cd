namespace Network;

/// <summary>Why a backend request failed.</summary>
// TODO(accounts): reading the backend's error text
public record BrainCloudFailureData(int Status, int ReasonCode, string Message)
{
    public static BrainCloudFailureData GenerateError(int status, int reasonCode, string message) => new(status, reasonCode, message);
}
