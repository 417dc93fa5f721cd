namespace Trellon.Pelmar.TeamPlay;

/// <summary>The social networks by which a player can be known.</summary>
public enum SocialNetwork
{
    Facebook = 1,
    GooglePlus = 2,
    ActivePlatform = GooglePlus,
    GameCenter = 3,
}
