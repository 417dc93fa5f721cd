namespace Vessic.Services;

/// <summary>
/// The offer wall's credits per account. Completing a published offer books its credits once; asking for the credits hands out
/// those not yet handed out, with the account's running total, so a repeated or lost answer never books a credit twice.
/// </summary>
internal sealed class OfferWallCredits(ServerContext context) : IServiceModule
{
    public void Map(Routes routes)
    {
        context.Database.Execute(
            $"CREATE TABLE IF NOT EXISTS offer_credits (account TEXT NOT NULL, offer TEXT NOT NULL, credits INTEGER NOT NULL, made INTEGER NOT NULL, reported INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (account, offer))");
        routes.Post("/ads/offerwall/complete", Complete);
        routes.Post("/ads/offerwall/credits", Credits);
        routes.Post("/ads/offerwall/offers", Offers);
    }

    /// <summary>The published offers, each with whether this account has completed it.</summary>
    private Reply Offers(Request request)
    {
        var account = request.UserId;
        var done = context.Database.Query($"SELECT offer FROM offer_credits WHERE account = {account}", row => row.GetString(0)).ToHashSet();
        var offers = HouseAdContent.Load(context).Offers.Select(offer => (JsonNode)new JsonObject
        {
            ["id"] = offer["id"]?.GetValue<string>(),
            ["credits"] = offer["credits"]?.GetValue<int>() ?? 0,
            ["title"] = offer["title"]?.GetValue<string>() ?? "",
            ["task"] = offer["task"]?.GetValue<string>() ?? "",
            ["completed"] = done.Contains(offer["id"]?.GetValue<string>() ?? ""),
        });
        return new JsonObject { ["offers"] = new JsonArray([.. offers]) };
    }

    private Reply Complete(Request request)
    {
        var account = request.UserId;
        var offer = request.Member<string>("offer");
        var credits = HouseAdContent.Load(context).CreditsOf(offer) ?? throw Refusal.BadRequest("There is no such offer.");
        var booked = context.Database.Execute(
            $"INSERT INTO offer_credits (account, offer, credits, made) VALUES ({account}, {offer}, {credits}, {context.NowMilliseconds}) ON CONFLICT DO NOTHING");
        return new JsonObject { ["booked"] = booked == 1 };
    }

    private Reply Credits(Request request)
    {
        var account = request.UserId;
        var fresh = context.Database.Scalar<long>($"SELECT coalesce(sum(credits), 0) FROM offer_credits WHERE account = {account} AND reported = 0");
        var total = context.Database.Scalar<long>($"SELECT coalesce(sum(credits), 0) FROM offer_credits WHERE account = {account}");
        context.Database.Execute($"UPDATE offer_credits SET reported = 1 WHERE account = {account}");
        return new JsonObject { ["credits"] = fresh, ["totalCredits"] = total, ["totalCreditsFlag"] = false };
    }
}
