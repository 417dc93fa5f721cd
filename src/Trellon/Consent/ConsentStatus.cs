namespace Trellon.Consent;

/// <summary>What the player answered about personalised ads.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    NonPersonalized = 1,
    Personalized = 2,
}
