namespace Trellon.Pelmar.TeamPlay;

/// <summary>The players of a session, with the local player kept apart from the cache.</summary>
public interface IPlayerFactory : ITeamPlayObjectFactory<ulong, Player, PlayerFetchContext, Response>
{
    LocalPlayer GetCachedOrCreateNewLocalPlayer(ulong localPlayerID);

    void ResetLocalPlayer();

    void GetBySocialNetworkID(SocialNetwork network, string socialNetworkID, DateTime timeRequirement, PlayerFetchContext context, Action<Response?, Player?>? callback);

    void GetFromGameServices(string gameServicesID, Action<Response?, Player?>? callback);
}
