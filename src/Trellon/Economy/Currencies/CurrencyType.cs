namespace Trellon.Saving;

/// <summary>Saved as its number.</summary>
public enum CurrencyType
{
    Basic = 0,
    Premium = 1,
}
