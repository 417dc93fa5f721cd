namespace Trellon.Pelmar;

/// <summary>The ad mediation's settings for rewarded videos.</summary>
public sealed class MediationConfig
{
    /// <summary>How long a load may wait for a film before it counts as no fill.</summary>
    public const float DefaultWaitTimeoutSeconds = 8.0f;

    public string AppId { get; init; } = "";

    public float Timeout { get; init; } = DefaultWaitTimeoutSeconds;

    public bool ShouldInitializeAgent { get; init; }
}
