namespace Trellon.Pelmar;

/// <summary>Why an ad did not load, which chooses the analytics event of the failure.</summary>
public enum AdLoadFailureType
{
    NotFilled = 0,
    MiscFail = 1,
    AdditionalFail = 2,
}
