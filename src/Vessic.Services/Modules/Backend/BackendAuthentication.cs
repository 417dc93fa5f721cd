using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>
/// Anonymous authentication with the backend. An anonymous id that is new makes a player; a profile id given with it must be
/// that player's. The answer carries the player's waiting events. Test builds use the test app, which is served alike.
/// </summary>
internal sealed class BackendAuthentication(ServerContext context, BackendPlayers players, BackendEvents events) : IServiceModule
{
    private const int MaxIdLength = 64;

    public void Map(Routes routes) => routes.Post("/backend/authenticate", Authenticate);

    private Reply Authenticate(Request request)
    {
        if (request.Member<string>("gameId") is var app && app != context.Options.Setting("Baas.AppId") && app != context.Options.Setting("Baas.TestAppId"))
        {
            throw BackendPlayers.Refuse(BackendPlayers.BadApp, "The app id is not known.");
        }

        var anonymousId = request.Member<string>("anonymousId");
        var profileId = request.Optional("profileId", "");
        if (anonymousId.Length is 0 or > MaxIdLength || profileId.Length > MaxIdLength || anonymousId.StartsWith(HouseClubhouses.AnonymousPrefix, StringComparison.Ordinal))
        {
            throw Refusal.BadRequest("The anonymous id needs 1 to 64 characters, and names no house player.");
        }

        var known = players.ProfileOfAnonymous(anonymousId);
        if (profileId.Length > 0 && known != profileId)
        {
            throw BackendPlayers.Refuse(BackendPlayers.MissingProfile, "The profile does not belong to this anonymous id.", StatusCodes.Status202Accepted);
        }

        var profile = known ?? players.Create(anonymousId);
        var data = players.LogIn(profile, newUser: known is null);
        data["incoming_events"] = events.Waiting(profile);
        return new JsonObject { ["status"] = 200, ["data"] = data };
    }
}
