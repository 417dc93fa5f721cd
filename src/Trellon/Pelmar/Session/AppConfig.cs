namespace Trellon.Pelmar;

/// <summary>An app configuration as it arrives: still enciphered.</summary>
public sealed record AppConfig(long AppConfigID, byte[]? AppConfigData);
