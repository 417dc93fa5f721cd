using System.Globalization;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>
/// Fills of rewarded films for the mediation stand-in: each account gets at most <c>Ads.DailyFills</c> a day (by the server's
/// clock), and a fill is reported shown once. Only a fill shown to its end counts as completed, and only its own account may
/// report it.
/// </summary>
internal sealed class AdFills(ServerContext context) : IServiceModule
{
    private const int NoSuchFill = 404;

    public void Map(Routes routes)
    {
        context.Database.Execute(
            $"CREATE TABLE IF NOT EXISTS ad_fills (id TEXT PRIMARY KEY, account TEXT NOT NULL, point TEXT NOT NULL, film TEXT NOT NULL, day TEXT NOT NULL, made INTEGER NOT NULL, shown INTEGER NOT NULL DEFAULT 0, completed INTEGER NOT NULL DEFAULT 0)");
        context.Database.Execute($"CREATE INDEX IF NOT EXISTS ad_fills_account ON ad_fills (account, day)");
        routes.Post("/ads/fill", Fill);
        routes.Post("/ads/shown", Shown);
    }

    private long DailyCap => long.Parse(context.Options.Setting("Ads.DailyFills"), CultureInfo.InvariantCulture);

    private string Today => context.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private Reply Fill(Request request)
    {
        var account = request.UserId;
        var point = HouseAdList.AdPointOf(request.Member<string>("adPoint"));
        var today = Today;
        var used = context.Database.Scalar<long>($"SELECT count(*) FROM ad_fills WHERE account = {account} AND day = {today}");
        var films = HouseAdContent.Load(context).Films;
        if (used >= DailyCap || films.Count == 0)
        {
            return new JsonObject { ["filled"] = false, ["reason"] = films.Count == 0 ? "noInventory" : "capped", ["remaining"] = 0 };
        }

        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var film = films[(int)(used % films.Count)];
        context.Database.Execute($"INSERT INTO ad_fills (id, account, point, film, day, made) VALUES ({id}, {account}, {point}, {film}, {today}, {context.NowMilliseconds})");
        return new JsonObject { ["filled"] = true, ["fillId"] = id, ["film"] = film, ["remaining"] = DailyCap - used - 1 };
    }

    private Reply Shown(Request request)
    {
        var account = request.UserId;
        var id = request.Member<string>("fillId");
        var completed = request.Member<bool>("completed");
        var shown = context.Database.Query($"SELECT shown FROM ad_fills WHERE id = {id} AND account = {account}", row => row.GetInt64(0));
        if (shown is not [var already])
        {
            throw new Refusal(StatusCodes.Status404NotFound, "There is no such fill of this account.", NoSuchFill);
        }

        if (already == 0)
        {
            context.Database.Execute($"UPDATE ad_fills SET shown = 1, completed = {(completed ? 1 : 0)} WHERE id = {id}");
        }

        return new JsonObject { ["rewarded"] = already == 0 && completed };
    }
}
