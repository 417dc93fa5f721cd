using Cards;
using RedaRuzaRavi;
using UserData;
using static UserData.RewardData;

namespace Vessic.Journeys;

/// <summary>The player's currencies and club copies as one text, to compare across launches.</summary>
internal static class PackHoldings
{
    /// <summary>What the player should have once these packs have been opened.</summary>
    public static string After(GameDriver game, string pack, params int[] seeds) => With(
        game,
        [.. seeds.SelectMany(seed => game.Service<ICardPackGenerator>().GetPackContents(null, 1, Assets.Require<CardPack>(pack), seed))]);

    public static string With(GameDriver game, params RewardData[] gains)
    {
        var save = game.CurrentSave;
        var clubs = DataLibrary.LoadAll<ClubItem>().Select(club =>
            (club.ID, Copies: save.Inventory.Item(club.Collectible.ID) + Gained(reward => reward.InventoryItem == club)));
        return $"{save.Currency.Basic.Balance + Gained(reward => reward.Type == RewardType.Basic)} "
            + $"{save.Currency.Premium.Balance + Gained(reward => reward.Type == RewardType.Premium)} "
            + string.Join(' ', clubs.Where(club => club.Copies > 0));

        int Gained(Func<RewardData, bool> counts) => gains.Where(counts).Sum(reward => reward.Amount);
    }

    /// <summary>Everything is paid once, nothing is still owed, and the counters show it all.</summary>
    public static void AssertSettled(GameDriver game, string expected)
    {
        game.WaitForPacks();
        game.WaitUntil(() => game.CurrentSave.Currency is { Basic.Offset: 0, Premium.Offset: 0 });
        Assert.Equal(expected, With(game));
        Assert.False(game.CurrentSave.GameData.PendingRewardsData.HasPendingPackRewards);
    }
}
