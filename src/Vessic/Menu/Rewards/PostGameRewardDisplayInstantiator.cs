using RedaRuzaRavi;

namespace Menu;

/// <summary>The menu's end of the reward queue: makes one card for each set.</summary>
public class PostGameRewardDisplayInstantiator : Component, IPostGameRewardDisplayInstantiator
{
    public const string TournamentSourceString = "Tournament";

    public Template<RewardDisplayer> DisplayerPrefab = null!;
    public Template<RewardDisplayer> DisplayerPrefabForTournaments = null!;

    /// <summary>That of the menu that was loaded last, which may have gone since.</summary>
    public static IPostGameRewardDisplayInstantiator? Instance { get; set; }

    public RewardDisplayer? ActiveDisplayer { get; private set; }

    public void ClearActiveDisplayer() => ActiveDisplayer = null;

    /// <summary>Never ends if the menu goes first. The rest of the set then waits in the save for the next visit.</summary>
    public Task GiveRewardSet(RewardSet rewardSet)
    {
        if (rewardSet.IsEmpty)
        {
            return Task.CompletedTask;
        }

        var given = new TaskCompletionSource();
        if (this.Exists() && OverlayManager.CurrentOverlayTransform() is { } layer)
        {
            var prefab = rewardSet.Source == TournamentSourceString ? DisplayerPrefabForTournaments : DisplayerPrefab;
            ActiveDisplayer = prefab.Instantiate(layer);
            ActiveDisplayer.Init(rewardSet, () => given.TrySetResult());
        }

        return given.Task;
    }

    protected override void OnCreate() => Instance = this;
}
