namespace BrainCloudInterface;

/// <summary>How the real-time connection travels.</summary>
public enum RTTConnectionType
{
    INVALID = 0,
    WEBSOCKET = 1,
}
