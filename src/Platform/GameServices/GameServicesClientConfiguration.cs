namespace Platform.GameServices;

/// <summary>How the game services' client starts: whether it asks for a server authorization code, and whether afresh.</summary>
public sealed record GameServicesClientConfiguration(bool RequestServerAuthCode, bool ForceRefresh)
{
    public static GameServicesClientConfiguration Default { get; } = new(false, false);
}
