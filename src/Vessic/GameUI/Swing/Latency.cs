using RedaRuzaRavi;

namespace Network.Streaming;

/// <summary>How late the player sees the picture, when the game is streamed.</summary>
public static class Latency
{
    private const int VisibleAboveMsec = 100;

    public static int StreamingLatencyMsec => VideDizora.Instance.LatencyCompensationMsec;

    public static float StreamingLatencySec => StreamingLatencyMsec / 1000f;

    public static bool LatencyVisible => StreamingLatencyMsec > VisibleAboveMsec;
}
