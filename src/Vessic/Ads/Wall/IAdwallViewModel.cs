using Ads;
using Ormel.UI;
using RedaRuzaRavi;

namespace Menu;

/// <summary>The rules behind the free rewards wall: what each button holds, and the claims that its taps start.</summary>
public interface IAdwallViewModel
{
    event Action<bool>? InventoryItemReward;

    event Action<AdwallClaimableData>? FreeRewardDataUpdated;

    event Action? AdWallRefresh;

    event Func<Task>? StartingGivingRetentionReward;

    event Func<Task>? EndingGivingRetentionReward;

    event Func<AdwallClaimableData, Task>? AdRewardDataUpdated;

    event Func<Task>? RetentionIncentivesUpdated;

    AdwallRewards AdwallRewards { get; }

    AdwallClaimableData FreeReward { get; }

    List<AdwallClaimableData> AdRewards { get; }

    CheckboxProgress CurrentRetentionProgress { get; }

    bool IsGivingReward { get; }

    Task FreeRewardButtonClickedAsync(UiRect? buttonRT);

    /// <summary>True when a film was watched to its end.</summary>
    Task<bool> AdButtonClickedAsync(int buttonNum, UiRect? buttonRT, UiRect? rewardRT);
}
