namespace Trellon.Pelmar.TeamPlay;

/// <summary>What a social network block of a reply is read into.</summary>
public interface ISocialNetworkHolder
{
    SocialNetworkIDs SocialNetworks { get; }

    void SetSocialNetworkID(SocialNetwork network, string id, bool isMain);
}
