namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>What authored home tiles must hold to: a place on the board, a priority, and packs for every player level.</summary>
public static class HomeScreenTileRules
{
    /// <param name="playerLevels">The levels a player can reach, from 1.</param>
    public static IEnumerable<string> FindProblems(HomeScreenTileDatabase tiles, int playerLevels)
    {
        foreach (var tile in tiles.LiveItems)
        {
            if (tile.PreferredPosition < 0 || tile.PreferredPosition >= tiles.TilesSelected)
            {
                yield return $"{tile.ID} prefers place {tile.PreferredPosition}, outside 0 to {tiles.TilesSelected - 1}";
            }

            if (tile.PositionPriority is < TileData.TopPriority or > TileData.BottomPriority)
            {
                yield return $"{tile.ID} has priority {tile.PositionPriority}, outside {TileData.TopPriority} to {TileData.BottomPriority}";
            }

            if (tile is ChallengeTileData { ChallengeData.Locations.Count: 0 } or ChallengeTileData { ChallengeData: null })
            {
                yield return $"{tile.ID} is a challenge without a hole";
            }

            if (tile is BirdieChaseTileData chase && ShortPackProblem(chase.RewardPack, playerLevels) is { } problem)
            {
                yield return $"{tile.ID}: {problem}";
            }
        }
    }

    /// <summary>A pack's lists must hold an entry for each player level, or the pack cannot be filled at the last ones.</summary>
    public static string? ShortPackProblem(CardPack? pack, int playerLevels)
    {
        if (pack is null)
        {
            return "has no pack";
        }

        // Cards are in every pack; coins and gold only in those that list them.
        List<int>[] optional = [pack.CoinMin, pack.CoinMax, pack.PremiumMin, pack.PremiumMax];
        var shortest = optional.Where(list => list.Count > 0).Select(list => list.Count).Append(pack.CardTotal.Count).Min();
        return shortest < playerLevels ? $"pack {pack.ID} lists {shortest} levels of the {playerLevels}" : null;
    }
}
