namespace Trellon.Pelmar;

/// <summary>How much of something a player does, as the backend groups players.</summary>
public enum UserSizeCategory
{
    None,
    Minnow,
    Fish,
    Whale,
}
