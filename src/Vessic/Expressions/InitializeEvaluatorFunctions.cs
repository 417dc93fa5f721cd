using Network;
using Trellon.Config.Ormel;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace RedaRuzaRavi;

/// <summary>Adds the game's vocabulary to the expression language: club prices and variables that describe the player.</summary>
public class InitializeEvaluatorFunctions
{
    /// <summary>The price of something that cannot be bought.</summary>
    private const double NoPrice = -1;

    /// <summary>The context value under which the store puts the item that it is pricing.</summary>
    private const string ItemKey = "item";

    /// <summary>Read by the home page: at 0 or less, versus searches stop asking for scores.</summary>
    private const string DifficultyVariable = "Difficulty";
    private const double StandardDifficulty = 1;

    /// <summary>May run more than once.</summary>
    public void Initialize()
    {
        Replace("@ClubUpgradePrice", ClubUpgradePrice);
        Replace("@ClubCollectiblePrice", ClubCollectiblePrice);
        EvaluatorFunctions.RemoveFunction("@TimesCompletedActiveTournament");

        AddPlayerVariable("PlayerLevel", game => game.Experience.Level);
        AddPlayerVariable("PlayerLevelWithFractionalProgress", game => LevelWithProgress(game.Experience));
        AddPlayerVariable("PlayerRank", game => game.MatchmakingManager.ActualCurrentRank.RankIndex);
        EvaluatorVariables.Instance.SetVariable(DifficultyVariable, StandardDifficulty);

        ExpressionAllowList.AllowReading(typeof(SaveGame), typeof(ExperienceManager), typeof(MatchmakingManager), typeof(Rank));
    }

    private static void Replace(string name, Func<EvaluatorVariables?, double> function)
    {
        EvaluatorFunctions.RemoveFunction(name);
        EvaluatorFunctions.AddFunction(name, function, constant: false);
    }

    // The variables exist before the first save is loaded, and read 0 until then.
    private static void AddPlayerVariable(string name, Func<SaveGame, double> read) =>
        EvaluatorVariables.Instance.SetVariable(name, context => context.GetSaveGame() is SaveGame game ? read(game) : 0);

    private static float LevelWithProgress(ExperienceManager experience)
    {
        int needed = experience.ExperienceToNextLevel();
        return experience.Level + (needed > 0 ? (float)experience.Experience / needed : 0f);
    }

    private static double ClubUpgradePrice(EvaluatorVariables? context)
    {
        if (context?.GetContextValue<StoreItem>(ItemKey) is not { Inventory: [ClubItem club, ..] })
        {
            Log.E("The item being priced does not sell a club upgrade.");
            return NoPrice;
        }

        SaveGame game = SaveGame.SaveGameFromContext(context);
        return club.IsMaxLevel(game) ? NoPrice : club.Rarity.PriceToUpgrade[club.GetCurrentLevel(game)];
    }

    private static double ClubCollectiblePrice(EvaluatorVariables? context)
    {
        if (context?.GetContextValue<ClubStoreItem>(ItemKey) is not { ClubItem.Rarity: { } rarity } item
            || rarity.GetClubLot(item.LotSize) is not { } lot)
        {
            Log.E("The item being priced does not sell a batch of club copies.");
            return NoPrice;
        }

        return item.PriceMultiplier * (rarity.CollectiblePrice * lot.ClubQuantity);
    }
}
