/*
 * Decides what a tap on a slot does: start its timer, offer to open it for a price, open it, or
 * refuse with a message. ButtonClick picks by the slot's state and by whether another slot is
 * counting. A paid opening goes through ShowEarlyOpenPrompt and BuyEarlyOpening, which makes the
 * slot ready; a ready slot is emptied by OpenPack as its pack is handed to the queue. Prices come
 * from one shared store item, so PricedItem has to be called anew wherever a price is used.
 */
using Audio;
using GameEffects;
using Menu;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Saving;
using Trellon.Util;
using UserData;
using static Cards.PackSlot;

namespace Cards;

public partial class PackSlotDisplayer
{
    private const string EarlyOpenItemID = "Card Pack Open Immediately";

    /// <summary>
    /// The price FollowPrice last wrote, kept so that the label is only set when the number
    /// changes.
    /// </summary>
    private int displayedPrice;

    [InjectedProperty]
    public ICardPackQueueService CardPackQueueService { get; set; } = null!;

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    [InjectedProperty]
    public QuestManager QuestManager { get; set; } = null!;

    /// <summary>What the slot asks for: its waiting time while it is full, and the price of not waiting while it counts.</summary>
    public string PriceString => (State, Contents) switch
    {
        (SlotState.Full, { } pack) => TimeUtil.StringFromTimespan(TimeSpan.FromSeconds(pack.RewardTimerSeconds)),
        (SlotState.Counting, { } pack) => PricedItem(pack.EarlyRedeemPrice, PercentLeft).DisplayPrice,
        _ => "",
    };

    // The first quest's reward comes before the first pack. A player who has been given no quest has nothing to claim.
    private bool OwesFirstQuest => QuestManager.GetCompletedQuestCount() == 0 && QuestManager.ActiveQuests().Count > 0;

    /// <summary>
    /// The price of this item depends on the variables PricedItem last set, so code that needs a
    /// slot's own price goes through PricedItem.
    /// </summary>
    public static CustomActionStoreItem GetEarlyOpenStoreItem() => (CustomActionStoreItem)VideDizora.Instance.Store.Get(EarlyOpenItemID)!;

    public void ButtonClick()
    {
        // Taps are dropped without a message while a transition plays or an overlay is open.
        if (packSlot is null || isDoingTransitionAnimation || !OverlayManager.Instance.StackEmpty)
        {
            return;
        }

        if (State == SlotState.Empty)
        {
            Refuse("You must fill a pack slot before opening it!");
            return;
        }

        MainMenuSoundPlayer.Instance?.PlayCardPackClick();
        if (State == SlotState.Ready)
        {
            OpenPack();
            return;
        }

        UIObjectFX.DoEffect(UIObjectFX.EffectType.ButtonClickSuccess, SceneObject);
        // Only a full or counting slot gets this far. A result below zero means that no slot is
        // counting, so this one may start; otherwise the timer is taken and the player can only
        // pay.
        if (saveGame.GameData.PackSlotData.CountingPackSlot() < 0)
        {
            SetSlotToCounting();
        }
        else
        {
            // A full slot's OpeningTime has not been set for its new pack, so it pays the whole
            // price, 1. A counting one pays by its share left: 900 s of a 3600 s timer gives 0.25.
            ShowEarlyOpenPrompt(Contents!.EarlyRedeemPrice, State == SlotState.Counting ? PercentLeft : 1);
        }
    }

    public void ShowEarlyOpenPrompt(double basePrice, double percentLeft)
    {
        // Kept as text, because the shared item may carry another slot's price by the time the
        // dialog is built.
        var price = PricedItem(basePrice, percentLeft).DisplayPrice;
        EngineLog.Info("Prompting Early Open for slot " + Slot.SlotIndex);
        var question = new AddressableDialogMessage(PrefabAtlas.Instance.DialogOverlay_Small, window =>
        {
            var dialog = window.GetInChildren<VessicDialog>()!;
            dialog.TitleText = "Open Immediately";
            dialog.Message = "Open the pack now for " + price + "?";
            dialog.AddButton(price, dialog.Yes);
            dialog.AddButton("Cancel", dialog.No);
            dialog.OverlayController.CausesScreenFreeze = false;
        });
        MessageQueueManager.SystemMessages.QueueMessage(question, answer =>
        {
            if (answer.Result != DialogResult.Yes)
            {
                EngineLog.Info("Negative response. Not opening early");
            }
            else if (this.Exists() && State is SlotState.Full or SlotState.Counting)
            {
                // The item is priced again from the values the question was asked with. Counting
                // slots reprice it in their updates while the dialog is up, and the player has to
                // be charged what the dialog showed.
                BuyEarlyOpening(PricedItem(basePrice, percentLeft));
            }
            else if (this.Exists() && State == SlotState.Ready)
            {
                // A timer that ran out while the question was up leaves nothing to pay for: the pack opens as asked.
                OpenPack();
            }
        });
    }

    /// <summary>All slots share the item, so its price holds only until the next call.</summary>
    private static CustomActionStoreItem PricedItem(double basePrice, double percentLeft)
    {
        EvaluatorVariables.Instance.SetVariable("earlyPackPrice", basePrice);
        EvaluatorVariables.Instance.SetVariable("earlyPackPercentLeft", percentLeft);
        return GetEarlyOpenStoreItem();
    }

    private void FollowPrice()
    {
        var item = PricedItem(Contents!.EarlyRedeemPrice, PercentLeft);
        if (item.Price != displayedPrice)
        {
            displayedPrice = item.Price;
            EarlyUnlockText.Text = item.DisplayPrice;
        }
    }

    private void BuyEarlyOpening(CustomActionStoreItem item)
    {
        // Copied out, because the messages below may be written after the item has been priced for
        // another slot.
        var (price, index) = (item.Price, Slot.SlotIndex);
        var balance = saveGame.Currency.GetCurrency(item.VirtualCurrency ?? CurrencyType.Premium).Balance;
        // The item is shared, so its action is replaced for this slot, and that has to happen
        // before Purchase. Balance only serves the log messages.
        item.Action = _ =>
        {
            SetSlotToReady();
            QuestManager.ReportProgress(QuestType.SpendOnPackUnlock, sender: this);
        };
        EngineLog.Info($"Positive response. Making purchase with price {price} and balance {balance} to open slot {index}");
        item.Purchase(saveGame, "Early Open " + Contents!.ID).HandlePurchaseResult(
            saveGame, null, () => EngineLog.Info($"Insufficient currency ({price}/{balance}) when opening slot {index} early."));
    }

    private void OpenPack()
    {
        // While the queue is already giving a pack, neither branch runs and the slot stays ready
        // for another tap.
        if (OwesFirstQuest)
        {
            Refuse("You have an unclaimed <style=action>Quest Reward</style>. Claim that first!");
        }
        else if (CardPackQueueView.Instance is not { IsGivingPack: true })
        {
            UIObjectFX.DoEffect(UIObjectFX.EffectType.ButtonClickSuccess, SceneObject);
            // Built before the slot is emptied, which clears the pack it is made from.
            var pack = Contents!.ToRewardData(Slot.Source, Slot.RandomSeed, RewardData.NoLevelOverride);
            SetSlotToEmpty();
            CardPackQueueService.GivePack(
                saveGame, pack, CardPackController.PackResult.openNow, null, PackImage, RewardData.NoLevelOverride, null, false);
        }
    }

    private void Refuse(string reason)
    {
        UIObjectFX.DoEffect(UIObjectFX.EffectType.ButtonClickFailure, SceneObject);
        ToastManager.PopToast(reason);
    }
}
