namespace Trellon.Consent;

/// <summary>No platform bridge.</summary>
public sealed class ConsentNativeBridgeImplDummy : IConsentNativeBridge;
