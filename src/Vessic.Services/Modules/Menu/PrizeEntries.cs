using System.Security.Cryptography;
using System.Text;

namespace Vessic.Services;

/// <summary>Records players' entries for an event's prize draw.</summary>
internal sealed class PrizeEntries(ServerContext context) : IServiceModule
{
    public void Map(Routes routes)
    {
        context.Database.Execute($"CREATE TABLE IF NOT EXISTS prize_entries (received INTEGER NOT NULL, entry TEXT NOT NULL)");
        routes.Post("/testing/record", Record);
    }

    private Reply Record(Request request)
    {
        var salt = Convert.FromHexString(context.Options.Setting("PrizeEntry.Salt"));
#pragma warning disable CA5350 // the game sends this salted SHA-1, a tag and not a secret
        var expected = SHA1.HashData([.. salt, .. Encoding.UTF8.GetBytes(request.Member<string>("playerID"))]);
#pragma warning restore CA5350
        if (!Request.AreSameSecret(Convert.ToBase64String(expected), request.Header("PlayerDataAuth")))
        {
            throw Refusal.Unauthorized("The signature is wrong.");
        }

        context.Database.Execute($"INSERT INTO prize_entries VALUES ({context.NowMilliseconds}, {request.Text})");
        return new JsonObject();
    }
}
