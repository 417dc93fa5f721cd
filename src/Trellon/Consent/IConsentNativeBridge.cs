namespace Trellon.Consent;

/// <summary>Stands for the platform bridge that the consent pieces go through.</summary>
public interface IConsentNativeBridge;
