using System.Text;
using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>
/// The backend's "FillGroup" webhook, with which testers fill a clubhouse to its capacity with made-up members, who then
/// take every seat. It answers only staff: a request signed with the server's own administration key, as staff sign theirs,
/// which no game ships with; anyone else gets 403. The player named as the base must be a member of the group.
/// </summary>
internal sealed class ClubhouseFillWebhook(ServerContext context, GroupStore store, ClubhouseLines lines) : IServiceModule
{
    public const string FillerPrefix = "filler-";

    private const int MaxIdLength = 64;

    private readonly byte[] _staffKey = Encoding.UTF8.GetBytes(Secrets.AsText(Secrets.Of(context.Database, Secrets.AdminKey)));

    public void Map(Routes routes) => routes.Get("/webhook/{app}/FillGroup", Fill);

    private Reply Fill(Request request)
    {
        RequireStaff(request);
        var app = request.Route("app");
        if (app != context.Options.Setting("Baas.AppId") && app != context.Options.Setting("Baas.TestAppId"))
        {
            throw Refusal.NotFound("There is no such app.");
        }

        var group = store.Find(Bounded(request.Query("groupId"))) ?? throw Refusal.BadRequest("There is no such group.");
        if (store.RankIn(group.Id, Bounded(request.Query("baseProfileId"))) is null)
        {
            throw Refusal.BadRequest("The base profile is not a member of the group.");
        }

        var added = AddFillers(group);
        return new JsonObject { ["groupId"] = group.Id, ["membersAdded"] = added, ["memberCount"] = store.MemberIds(group.Id).Count };
    }

    private void RequireStaff(Request request)
    {
        try
        {
            request.RequirePathSignature(_staffKey);
        }
        catch (Refusal refused)
        {
            throw new Refusal(StatusCodes.Status403Forbidden, "Only staff fill a clubhouse. " + refused.Message);
        }
    }

    private static string Bounded(string id) =>
        id is { Length: > 0 and <= MaxIdLength } ? id : throw Refusal.BadRequest("An id is missing or too long.");

    private int AddFillers(GroupRow group)
    {
        var room = store.MaxSize(group) - store.MemberIds(group.Id).Count;
        var added = 0;
        for (var number = 1; added < room; number++)
        {
            var profile = FillerPrefix + group.Id + "-" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (store.GroupOf(profile) is not null)
            {
                continue;
            }

            AddFiller(profile, number);
            store.AddMember(group.Id, profile, GroupRoles.Member, store.Now);
            lines.Joined(group.Id, profile);
            added++;
        }

        store.Touch(group.Id);
        return added;
    }

    /// <summary>A made-up member, who like the house players can never sign in.</summary>
    private void AddFiller(string profile, int number)
    {
        var summary = new JsonObject { ["version"] = 2, ["level"] = 1, ["rank"] = 0, ["avatarIndex"] = -1, ["avatarId"] = "robot" };
        var name = "Filler " + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        context.Database.Execute($"""
            INSERT INTO backend_players VALUES ({profile}, {HouseClubhouses.AnonymousPrefix + profile}, {name}, {context.NowMilliseconds}, 0,
                {summary.ToJsonString()}, {"{}"})
            ON CONFLICT (profile) DO NOTHING
            """);
    }
}
