/*
 * Turns the perk ids of a purchase record into rewards, and into the banner's message and icon.
 * GetPerkItemsAsync tries each id as a store item first and as a remote bundle second; the other
 * part of the class awaits it to give the rewards on a tap. SetMessageAsync writes the text at
 * once and then uses the same lookup to find the first gift's icon. Ids that lead nowhere are
 * logged and skipped, so one bad id does not stop the rest.
 */
using Network.Data;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Config.Ormel;
using UserData;

namespace Network;

// What a perk id gives: the perk rewards of a store item, or else the purchase perks of a remote bundle.
public partial class ClubhousePurchasePerksDisplay
{
    /// <summary>
    /// Number of perk rewards of the store item last passed to GetPerkDisplayItem; the overload for
    /// a single reward reads it as a lower bound for its amount.
    /// </summary>
    private static int currentRewardAmount;

    public static List<RewardData>? GetStoreItemPerks(string perkId)
    {
        if (VideDizora.Instance.Store.Get(perkId) is not DisplayableStoreItem item)
        {
            // Logged only as information, because a bundle's id also ends up here before it is
            // looked up as a bundle.
            EngineLog.Info("GetStoreItemPerks: Failed to find store item for perk: " + perkId);
            return null;
        }

        // Null rather than an empty list makes GetPerkItemsAsync go on to the bundle lookup.
        if (item.ClubhousePurchasePerks.Count == 0)
        {
            EngineLog.Error("Received a DisplayableStoreItem purchase perk that has no perks! " + perkId);
            return null;
        }

        return item.ClubhousePurchasePerks;
    }

    /// <summary>The display item of a store item's first perk reward, with the number of its perk rewards.</summary>
    public static (IDisplayItem? Item, int Amount) GetPerkDisplayItem(DisplayableStoreItem item)
    {
        // Must be set before the call below, which reads it.
        currentRewardAmount = item.ClubhousePurchasePerks.Count;
        return item.ClubhousePurchasePerks is [var first, ..] ? GetPerkDisplayItem(first) : (null, 0);
    }

    public static (IDisplayItem? Item, int Amount) GetPerkDisplayItem(RewardData reward)
    {
        // Three perk rewards whose first has amount 1 show 3; if the first has amount 500, they
        // show 500.
        var amount = Math.Max(currentRewardAmount, reward.Amount);
        var store = VideDizora.Instance.Store;
        // Basic and Premium rewards borrow the first store item with their tag as their picture.
        // The item is null when there is no such item or it cannot be displayed, so callers must
        // check it.
        return reward.Type switch
        {
            RewardData.RewardType.Basic => (store.GetItems(StoreItemTags.BasicTag).FirstOrDefault() as IDisplayItem, amount),
            RewardData.RewardType.Premium => (store.GetItems(StoreItemTags.PremiumTag).FirstOrDefault() as IDisplayItem, amount),
            RewardData.RewardType.Inventory => (reward.InventoryItem as IDisplayItem, amount),
            RewardData.RewardType.Experience or RewardData.RewardType.RankPoints or RewardData.RewardType.TieTokens or RewardData.RewardType.QuestPoints =>
                throw new NotImplementedException($"{reward.Type} rewards have no display."),
            _ => throw new ArgumentOutOfRangeException(nameof(reward), reward.Type, "unexpected reward type"),
        };
    }

    /// <summary>One list of rewards for each perk id of the record that gives any.</summary>
    public async Task<List<List<RewardData>>> GetPerkItemsAsync(ClubhousePurchasePerkPerkData record)
    {
        List<List<RewardData>> found = [];
        if (record.perks.Count == 0)
        {
            EngineLog.Error("trying to set up a PerkData item that has an empty perks list!");
            return found;
        }

        foreach (var perkId in record.perks)
        {
            // The bundle is loaded only when the store gives null. A bundle whose item ids are all
            // unknown still yields an empty list, which is added to the result.
            if ((GetStoreItemPerks(perkId) ?? await GetBundlePerksAsync(perkId)) is { } rewards)
            {
                found.Add(rewards);
            }
            else
            {
                EngineLog.Error("Failed to find purchase perk data!: " + perkId);
            }
        }

        return found;
    }

    public async Task<List<RewardData>?> GetBundlePerksAsync(string perkId)
    {
        var model = BundleService.FindModel(perkId);
        if (model is null)
        {
            // An unknown bundle is inserted first and then looked up again, since the insertion's
            // own result is not used; the second lookup may still find nothing.
            await BundleService.InsertModelAsync(perkId);
            model = BundleService.FindModel(perkId);
        }

        if (model is not null)
        {
            // BundleData is read only after this load has been awaited.
            await model.LoadDataAsync();
        }

        if (model?.BundleData is not { } data)
        {
            EngineLog.Info("GetBundlePerksAsync: Model BundleData was null for perk: " + perkId);
            return null;
        }

        if (data.PurchasePerks is not { Count: > 0 })
        {
            EngineLog.Error("Received a BundleData purchase perk that has no perks! " + perkId);
            return null;
        }

        List<RewardData> rewards = [];
        foreach (var itemId in data.PurchasePerks)
        {
            if (VideDizora.Instance.Inventory.Get(itemId) is InventoryItem item)
            {
                // Each listed id gives one piece, so an id listed twice gives two rewards.
                rewards.Add(new RewardData(RewardData.RewardType.Inventory, 1, "PurchasePerks", item));
            }
            else
            {
                EngineLog.Error(string.Join(string.Empty, "Couldn't find perk item! (perkId:", perkId, ", item:", itemId, ")"));
            }
        }

        return rewards;
    }

    /// <summary>What was bought when it was a store item, such as "1,100 Gold", rather than a bundle; none for a bundle.</summary>
    private static string? BoughtItemName(ClubhousePurchasePerkPerkData record) =>
        record.perks is [var perkId] && VideDizora.Instance.Store.Get(perkId) is DisplayableStoreItem item ? item.GetFormattedName() : null;

    /// <summary>The message that names the buyer, and the icon of the record's first gift.</summary>
    private async Task SetMessageAsync(ClubhousePurchasePerkPerkData record)
    {
        // The name shown is the replacer's output, not the saved username; when it is blank, a
        // message without a buyer is chosen.
        NameReplacer.CheckNameReplacement(record.username ?? "", out var shown);
        var texts = VideDizora.Instance.ConfigurableDialogs;
        var bought = BoughtItemName(record);
        var message = (string.IsNullOrWhiteSpace(shown), bought is null) switch
        {
            (true, true) => texts.PurchasePerkMessageGeneric,
            (false, true) => texts.PurchasePerkMessageWithUsername,
            (true, false) => texts.PurchasePerkItemMessageGeneric,
            (false, false) => texts.PurchasePerkItemMessageWithUsername,
        };
        // For a bundle, bought is null, and Replace then simply removes any "{item}" in the text.
        Message.Text = message
            .Replace("{username}", "<style=action>" + MarkupText.Plain(shown) + "</style>", StringComparison.Ordinal)
            .Replace("{item}", bought, StringComparison.Ordinal);
        // The text is already set at this point, so a slow or failed lookup delays or loses only
        // the icon.
        var lists = await GetPerkItemsAsync(record);
        // The pattern rejects an empty result and an empty first list. The banner may have been
        // destroyed during the await, so it is checked again before its image is touched.
        if (lists is [[var first, ..], ..] && this.Exists() && GetPerkDisplayItem(first).Item is { } display)
        {
            display.LoadSpriteIcon(RewardImage);
        }
    }
}
