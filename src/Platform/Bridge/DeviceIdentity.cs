namespace Platform.Bridge;

/// <summary>The device's identity as the bridge knows it.</summary>
/// <param name="OptedOut">Whether the user refuses advertising identifiers.</param>
/// <param name="Id">The device's persistent identifier.</param>
public sealed record DeviceIdentity(bool OptedOut, string Id);
