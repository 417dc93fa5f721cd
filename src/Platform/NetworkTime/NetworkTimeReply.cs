namespace Platform.NetworkTime;

/// <summary>A time server's answer.</summary>
/// <param name="OffsetSeconds">What to add to the device's clock.</param>
/// <param name="Stratum">How many steps the server is from a reference clock.</param>
public sealed record NetworkTimeReply(double OffsetSeconds, int Stratum);
