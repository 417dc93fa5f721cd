/*
 * Shows one reward and hands it over after a short delay. Init must come first, as it supplies the
 * reward and its set; ShowAndGiveReward then shows an icon or an amount and arms the timer.
 * OnUpdate waits until the time has passed and no card pack is being given, and calls GiveReward,
 * which has the set award the reward to the save. The completion callback is passed along to that
 * award and is not called here.
 */
using Cards;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Saving;
using UserData;
using static UserData.RewardData;

namespace Menu;

/// <summary>One reward on a card. It is given a moment after it is shown.</summary>
public class PostGameRewardItem : UiComponent, IPostGameRewardItem, StatsPulldownController.IPeekReason
{
    public Template FlashInPrefab = null!;
    public Label CurrencyText = null!;
    public Image PackImage = null!;

    /// <summary>Marks the place of a reward still to come; the reward takes its place when it is shown.</summary>
    public SceneObject? WaitingMark;
    public float GiveDelay = 0.25f;
    /// <summary>
    /// Added for every inventory reward, not only for packs. With the default values an inventory
    /// item waits 0.25 + 0.5 = 0.75 and anything else 0.25.
    /// </summary>
    public float ExtraGiveDelayForPacks = 0.5f;

    private RewardData reward = null!;
    private RewardSet sourceSet = null!;
    private Action? onCompleteAction;
    private float giveTime = float.PositiveInfinity;
    private bool shouldGive;

    /// <summary>
    /// True only for packs, and only between showing and giving; OnUpdate ends it by clearing
    /// shouldGive.
    /// </summary>
    public bool BlockingSkipInteraction => shouldGive && IsPack;

    private bool IsPack => reward is { Type: RewardType.Inventory, InventoryItem: CardPack or InfiniteCardPackStack };

    /// <summary>
    /// An Experience reward of 50 reads "50 XP". Types without a case of their own show amount and
    /// item name, or the item's ID when the item is missing.
    /// </summary>
    private string AmountText => reward.Type switch
    {
        RewardType.Basic or RewardType.Premium => reward.Type.ToCurrencyType().ToString(reward.Amount, isShort: false),
        RewardType.Experience => $"{reward.Amount} XP",
        RewardType.RankPoints => $"{reward.Amount} {StylingConstants.RankGlyph}",
        RewardType.TieTokens => $"{reward.Amount} {StylingConstants.LuckGlyph}",
        RewardType.QuestPoints => $"{reward.Amount} {StylingConstants.QuestGlyph}",
        RewardType.EventPoints => $"{reward.Amount} {StylingConstants.EventPointsGlyph}",
        _ => $"{reward.Amount} × {reward.InventoryItem?.Name ?? reward.InventoryItemID}",
    };

    public bool CausesPeek() => true;

    public void Init(RewardData shown, RewardSet set)
    {
        (reward, sourceSet) = (shown, set);
        CurrencyText.Text = "";
    }

    public void ShowAndGiveReward(Action? onComplete)
    {
        onCompleteAction = onComplete;
        WaitingMark?.SetActive(false);
        if (reward is { Type: RewardType.Inventory, InventoryItem: CardPack pack })
        {
            PackImage.SceneObject.SetActive(true);
            pack.LoadSpriteIcon(PackImage);
        }
        else
        {
            CurrencyText.Text = AmountText;
        }

        FlashInPrefab.InstantiateObject(Transform);
        shouldGive = true;
        giveTime = Time.Now + GiveDelay + (reward.Type == RewardType.Inventory ? ExtraGiveDelayForPacks : 0);
    }

    public void GiveReward()
    {
        // This item is itself the reason for the peek, which is why it implements IPeekReason.
        StatsPulldownController.Instance?.AddPeekReason(this, SceneObject, StatsPeekReason.StandardBuffer, 0);
        var origin = IsPack ? PackImage.UiRect : UiRect;
        sourceSet.AwardToPlayer(reward, SaveInstanceController.SaveGame, origin, PackImage, onCompleteAction);
        if (IsPack)
        {
            // The pack has flown off, and leaves its shadow.
            PackImage.Material = null;
            PackImage.Color = Color.Grey.WithAlpha(0.35f);
        }
    }

    protected override void OnUpdate()
    {
        // A pack still being given holds this reward back beyond its delay, so the two do not
        // overlap.
        if (shouldGive && Time.Now > giveTime && CardPackQueueView.Instance.OrNull() is not { IsGivingPack: true })
        {
            // Cleared before giving, so that later updates cannot give the same reward again, even
            // if GiveReward throws.
            shouldGive = false;
            GiveReward();
        }
    }
}
