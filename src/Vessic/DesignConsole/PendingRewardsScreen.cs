/*
 * Lists the card packs that the save has recorded as unawarded and offers buttons that create test
 * rewards. The constructor lays out the whole screen in order, calling AddUnawardedLines for the
 * list and AddRewardSetButtons for the immediate rewards. GeneratePack supplies the packs for the
 * buttons, and setsToAdd carries the typed number from its text field to the versus button's
 * handler.
 */
using System.Globalization;
using Cards;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using UserData;

namespace DesignConsole;

/// <summary>The card-pack rewards the save still owes, and test rewards fed into each of the game's reward paths.</summary>
public partial class PendingRewardsScreen : DesignConsoleScreen
{
    public const string CheatSource = "cheat";
    public const string SilverPack = "Silver Pack";
    public const string RubyPack = "Ruby Pack";

    private readonly SaveGame saveGame;
    /// <summary>
    /// Starts at 0, so the versus button adds no sets until a number has been entered.
    /// </summary>
    private int setsToAdd;

    public PendingRewardsScreen(SaveGame saveGame)
    {
        this.saveGame = saveGame;
        AddText("<b>Current Unawarded Card Pack Data:</b>");
        AddSpace();
        AddText("<b>Immediate Rewards</b>");
        // The list is read once, during construction; rewards given from this screen do not change
        // the lines already shown.
        AddUnawardedLines();
        AddRewardSetButtons();
        AddSpace();
        AddText("<b>Pending Ad Rewards</b>");
        AddButton("Simulate Free Rewards Silver Pack", _ => SimulateAdReward());
        AddSpace();
        AddIntTextField("Pending Versus Reward Sets To Add", () => setsToAdd, value => setsToAdd = value, 0, int.MaxValue);
        AddButton("Set Pending Versus Reward Sets", AddVersusRewardSets);
    }

    [InjectedProperty]
    public ICardPackQueueService CardPackQueueService { get; set; } = null!;

    [InjectedProperty]
    public PostGameRewardManager PostGameRewardManager { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    /// <summary>A fresh pack reward, with its own seed, of the pack of that ID.</summary>
    private static RewardData GeneratePack(string packId) =>
        VideDizora.Instance.Inventory.Get<CardPack>(packId)!.ToRandomRewardData(CheatSource);

    private void AddUnawardedLines()
    {
        var unawarded = saveGame.GameData.PendingRewardsData.UnawardedCardPackData;
        // A missing list and an empty one are treated alike, and both show "Empty".
        if (unawarded is not { Count: > 0 })
        {
            AddText("Empty");
            return;
        }

        foreach (var reward in unawarded)
        {
            // A reward without an inventory item leaves the first part blank, as in " : Basic : 50
            // : cheat".
            AddText(reward.InventoryItem?.ID + " : " + reward.Type + " : " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " : " + reward.Source);
        }
    }

    private void SimulateAdReward()
    {
        var schedule = saveGame.GameData.Schedule;
        // The expiry comes from the save's own schedule, not from a time worked out here.
        saveGame.GameData.AdPendingData.AddPendingData(GeneratePack(SilverPack), 2, schedule.AdRewardExpires);
    }
}
