using System.Globalization;
using Microsoft.AspNetCore.Http;
using System.Security.Cryptography;
using System.Text;

namespace Vessic.Services;

/// <summary>
/// Records players' entries for an event's prize draw. An entry names its player by their session-control user id, and is
/// taken only from the device that holds that id's proof, so nobody enters a draw in another player's name.
/// </summary>
internal sealed class PrizeEntries(ServerContext context, DeviceProofs proofs) : IServiceModule
{
    /// <summary>An entry holds a handful of short texts typed in a form; far more than that is no entry.</summary>
    public const int MaxEntryBytes = 4 * 1024;

    public void Map(Routes routes)
    {
        context.Database.Execute($"CREATE TABLE IF NOT EXISTS prize_entries (received INTEGER NOT NULL, entry TEXT NOT NULL)");
        routes.Post("/testing/record", Record);
    }

    private Reply Record(Request request)
    {
        if (request.Body.Length > MaxEntryBytes)
        {
            throw Refusal.BadRequest("The entry is too long.");
        }

        var player = request.Member<string>("playerID");
        RequireTag(request, player);
        if (!ulong.TryParse(player, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id > long.MaxValue || !proofs.Proves(request, (long)id))
        {
            throw new Refusal(StatusCodes.Status403Forbidden, "An entry names only the player of this device.");
        }

        context.Database.Execute($"INSERT INTO prize_entries VALUES ({context.NowMilliseconds}, {request.Text})");
        return new JsonObject();
    }

    /// <summary>The game's tag over the player id, which says only that the entry comes from the game.</summary>
    private void RequireTag(Request request, string player)
    {
        var salt = Convert.FromHexString(context.Options.Setting("PrizeEntry.Salt"));
#pragma warning disable CA5350 // the game sends this salted SHA-1, a tag and not a secret
        var expected = SHA1.HashData([.. salt, .. Encoding.UTF8.GetBytes(player)]);
#pragma warning restore CA5350
        if (!Request.AreSameSecret(Convert.ToBase64String(expected), request.Header("PlayerDataAuth")))
        {
            throw Refusal.Unauthorized("The signature is wrong.");
        }
    }
}
