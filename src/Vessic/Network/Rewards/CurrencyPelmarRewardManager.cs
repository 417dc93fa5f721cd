/*
 * Takes a reward through three stages: held in unclaimedReward until a save game exists, credited
 * but not announced in unshownReward, and finally shown by a dialog and flying coins. Credit moves
 * amounts from the first stage to the second and saves. ShowCurrencyRewarded empties the second,
 * either straight after a credit in the main menu or when the transition to the menu completes. In
 * between, the currency's Offset hides the new coins from the shown balance until FlyCoins gives
 * them back.
 */
using System.Globalization;
using GamePlay;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Pelmar.Reward;
using Trellon.Saving;
using Trellon.Util;
using UserData;
using static UserData.RewardData;

namespace Vessic.Pelmar;

/// <summary>
/// Credits the backend's gifts of one currency, with the source "support:reward", and tells the player on the main menu with a
/// dialog, after which the coins fly in and the shown balance catches up.
/// </summary>
public class CurrencyPelmarRewardManager : PelmarRewardManager, IInjectOnLoad
{
    public const string RewardSource = "support:reward";

    /// <summary>
    /// Holds one component per currency; a later one for the same currency takes the place of the
    /// earlier.
    /// </summary>
    private static readonly Dictionary<CurrencyType, CurrencyPelmarRewardManager> Instances = [];

    public CurrencyType CurrencyType;

    /// <summary>Where the flying coins start, on the screen.</summary>
    public UiRect? AnimationSourceLocation;

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    public static CurrencyPelmarRewardManager? GetInstance(CurrencyType type) => Instances.GetValueOrDefault(type).OrNull();

    public override void ReceiveAndShowReward(PelmarReward reward)
    {
        // Rewards of another type are ignored here, which leaves them to the component whose key
        // matches.
        if (string.Equals(reward.RewardType, RewardNameKey, StringComparison.Ordinal))
        {
            Credit(RecordOf(unchecked((int)reward.RewardAmount)));
        }
    }

    public override void ReceiveReward(int amount) => Credit(RecordOf(amount));

    public void ShowCurrencyRewarded()
    {
        // Adding 0 makes Credit pay out what was held without a save game. In the main menu Credit
        // calls back into this method, which announces the amount and sets unshownReward to 0, so
        // the outer call then finds 0 and returns without a second dialog.
        if (unclaimedReward > 0)
        {
            ReceiveReward(0);
        }

        var amount = unshownReward;
        // Cleared before the alert is queued, so that another call in the meantime can't announce
        // the same amount.
        unshownReward = 0;
        if (amount <= 0)
        {
            return;
        }

        var text = "You have received a reward of " + FormattedAmount(amount) + "!";
        MessageQueueManager.GameMessages.QueueAlert(text, "Currency Awarded", () => FlyCoins(amount));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instances[CurrencyType] = this;
        TransitionControl.Instance.Events.RegisterForEvent(TransitionEvents.SceneEvent.TransitionToMenuComplete, ShowCurrencyRewarded, DelegatePriority.Medium);
        if (VessicSaveManager.Instance?.CurrentSaveGame.GameData.PendingRewardsData is { } pending && HasUnconsumedReward(pending))
        {
            // A gift left unconsumed in the save game is copied now and sent down the usual path
            // on a later turn. The pending entry stays until Credit clears it.
            var held = new PelmarReward(pending.UnconsumedPelmarRewardType!, pending.UnconsumedPelmarRewardAmount);
            ThreadingUtil.Instance.RunLater(() => ReceiveAndShowReward(held));
        }
    }

    protected override void OnDestroy()
    {
        TransitionControl.Instance?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.TransitionToMenuComplete, ShowCurrencyRewarded);
        base.OnDestroy();
    }

    private static bool HasUnconsumedReward(PendingRewardsData pending) =>
        !string.IsNullOrWhiteSpace(pending.UnconsumedPelmarRewardType) && pending.UnconsumedPelmarRewardAmount > 0;

    private RewardData RecordOf(int amount) => new(CurrencyType.ToRewardType(), amount, RewardSource, null, NoLevelOverride);

    /// <summary>
    /// Amounts held while no save game existed are credited together with this one, so that what the player is told of is
    /// also what the balance gains.
    /// </summary>
    private void Credit(RewardData record)
    {
        unclaimedReward = SaturatingAdd(unclaimedReward, record.Amount);
        // Without a save game the amount stays in unclaimedReward and joins the next credit: 50
        // held and 20 arriving are paid as 70.
        if (VessicSaveManager.Instance?.CurrentSaveGame is not { } saveGame || unclaimedReward <= 0)
        {
            return;
        }

        var amount = unclaimedReward;
        var currency = saveGame.Currency.GetCurrency(CurrencyType);
        currency.AwardInGame(amount, record.Source);
        // Cancels the award in the shown balance only. With 100 coins and a gift of 25, the player
        // owns 125 and the offset drops by 25, so 100 stays on display until the coins fly.
        currency.Offset -= amount;
        unshownReward = SaturatingAdd(unshownReward, amount);
        unclaimedReward = 0;
        var pending = saveGame.GameData.PendingRewardsData;
        // Cleared before the save, so that credit and cleared entry are stored together and the
        // gift is not paid again at the next start.
        pending.UnconsumedPelmarRewardType = "";
        pending.UnconsumedPelmarRewardAmount = 0;
        SaveInstanceController.SaveGameNow();
        // Elsewhere in the game the amount waits in unshownReward for the transition to the menu.
        if (TransitionControl.Instance.IsInMainMenu)
        {
            ShowCurrencyRewarded();
        }
    }

    private void FlyCoins(int amount)
    {
        if (VessicSaveManager.Instance?.CurrentSaveGame is not { } saveGame)
        {
            return;
        }

        // Reverses the offset taken in Credit. It comes before the check for coins, so the shown
        // balance is put right even when there is no animation.
        saveGame.Currency.GetCurrency(CurrencyType).Offset += amount;
        SaveInstanceController.SaveGameNow();
        if (FlyingCoinManager.Instance is { } coins && AnimationSourceLocation is { } origin)
        {
            coins.DispenseCoins(CurrencyType.ToCoinType(), amount, saveGame, origin);
        }
    }

    private string FormattedAmount(int amount)
    {
        // Groups digits by the player's culture, so 1500 reads "1,500" in US English, and then
        // goes into the currency's own format.
        var number = amount.ToString("N0", CultureInfo.CurrentCulture);
        return string.Format(CultureInfo.CurrentCulture, CurrencyType.GetConfiguration().FormatString, number);
    }

    /// <summary>
    /// Adds as long and clamps, so a total at 2147483647 stays there instead of wrapping to a
    /// negative number, which the checks for positive amounts would drop.
    /// </summary>
    private static int SaturatingAdd(int total, int amount) => (int)Math.Clamp((long)total + amount, int.MinValue, int.MaxValue);
}
