/*
 * Supplies the base cache with players made for, or fetched through, the owning session. The local
 * player is held in a field that GetCached checks before the cache, so the capacity does not apply
 * to it. Lookups by social network id search the cached entries first and turn into an ordinary
 * Get when one matches.
 */
using Trellon.Util;

namespace Trellon.Pelmar.TeamPlay;

/// <summary>Players by id, fetched through their profiles; the local player lives beside the cache.</summary>
public sealed class PlayerFactory(TeamPlaySession owner)
    : CachingObjectFactory<ulong, Player, PlayerFetchContext, Response>(owner, DefaultCapacity), IPlayerFactory
{
    public const int DefaultCapacity = 100;

    private LocalPlayer? localPlayer;

    public override Player? GetCached(ulong id) => localPlayer is { } local && local.PlayerID == id ? local : base.GetCached(id);

    /// <summary>
    /// The id only matters when no local player is held; later calls return the same object until
    /// ResetLocalPlayer.
    /// </summary>
    public LocalPlayer GetCachedOrCreateNewLocalPlayer(ulong localPlayerID) => localPlayer ??= new LocalPlayer(Owner, localPlayerID);

    public void ResetLocalPlayer() => localPlayer = null;

    public void GetBySocialNetworkID(SocialNetwork network, string socialNetworkID, DateTime timeRequirement, PlayerFetchContext context, Action<Response?, Player?>? callback)
    {
        if (string.IsNullOrEmpty(socialNetworkID))
        {
            var refused = new Response(default, DateTime.MinValue, new Error(ErrorType.BadRequest, "The player's id was not supplied"));
            callback?.Invoke(refused, null);
            return;
        }

        if (Entries.FirstOrDefault(entry => entry.Value.GetSocialNetworkID(network) == socialNetworkID) is { } known)
        {
            Get(known.ID, timeRequirement, context, callback);
            return;
        }

        // No player id is known yet, so 0 is sent with the network id; the request bypasses Get
        // and does not join others that are waiting.
        Owner.GetPlayerProfile(0, network, socialNetworkID, context.TournamentScheduleID, context.TournamentID, TeamPlaySession.NoActionRequirement, (response, player) =>
            callback?.Invoke(response, player));
    }

    /// <summary>
    /// Accepts a cached player updated within the last hour: at 12:00 one from 11:30 is used, and
    /// one from 10:30 is fetched again.
    /// </summary>
    public void GetFromGameServices(string gameServicesID, Action<Response?, Player?>? callback) =>
        GetBySocialNetworkID(SocialNetwork.GooglePlus, gameServicesID, TimeUtil.BestGuessCurrentDateTime.AddHours(-1), default, callback);

    protected override Player CreateNew(ulong id) => new(Owner, id);

    protected override void Fetch(ulong id, DateTime timeRequirement, PlayerFetchContext hint, Action<Response?, Player?> fetched) =>
        Owner.GetPlayerProfile(id, null, "", hint.TournamentScheduleID, hint.TournamentID, TeamPlaySession.NoActionRequirement, (response, player) =>
            fetched(response, player));
}
