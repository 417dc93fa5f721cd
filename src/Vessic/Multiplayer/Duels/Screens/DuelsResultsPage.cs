using System.Globalization;

namespace Menu;

/// <summary>
/// The finished duels, newest first: each result with both scores, its coins paid as it comes into view, one after
/// another, and its replay to watch or share, a rematch and a delete.
/// </summary>
public class DuelsResultsPage : DuelPage
{
    public const string CapacityTextString = "{0} / {1}";

    private static Search? replaySearch;

    public Label CapacityText = null!;
    public ScrollView ResultsScrollRect = null!;
    public UiRect VisibilityThresholdRectTransform = null!;
    public SceneObject? RootVerticalFitter;
    public float TimeBetweenPayouts = 0.35f;

    private readonly Queue<ScheduledPayout> scheduledPayouts = new();
    private float latestScheduledPayout;

    public GameContextFactory GameContextFactory { get; set; } = null!;

    public ReplaySharingService ReplaySharingService { get; set; } = null!;

    public DuelsUnreadMessagingViewModel DuelsUnreadMessagingViewModel { get; set; } = null!;

    public VersusGameStarterManager VersusGameStarterManager { get; set; } = null!;

    public INameReplacer NameReplacer { get; set; } = null!;

    public void ShowResults()
    {
        if (!this.Exists() || Save is null)
        {
            return;
        }

        ReleaseRows(FriendRowPrototype);
        ReleaseRows(MemberRowPrototype);
        var shown = 0;
        foreach (var duel in Duels.GetCompletedDuels())
        {
            if (SpawnFor(duel.OpponentUserID, duel, PublishedRank(duel.OpponentUserID)) is { } row)
            {
                SetUp(row, duel);
                shown++;
            }
            else if (BothListsLoaded)
            {
                Duels.RemoveDuel(duel.DuelID!);
                SaveManager.SaveData();
            }
        }

        SetCapacityText(shown);
        ShowEmpty(shown == 0);
        Refit();
    }

    public void MarkCompletedAsRead() => CallAfter(0, () =>
    {
        if (this.Exists() && SceneObject.ActiveInHierarchy)
        {
            DuelsUnreadMessagingViewModel.MarkInboxCompletedGamesAsRead();
            SaveManager.SaveData();
        }
    });

    public void SetCapacityText(int count) =>
        CapacityText.Text = string.Format(CultureInfo.InvariantCulture, CapacityTextString, count, VideDizora.Instance.DuelData.MaximumCompletedDuels);

    public void DuelResultBecomesVisible(DuelStatusDisplay display)
    {
        if (display.Duel is not { ResultType: MatchResultType.PlayerWin, AwardsBasicCurrency: true, HasAwardedBasicCurrency: false } duel)
        {
            return;
        }

        scheduledPayouts.Enqueue(new ScheduledPayout(duel, display));
        latestScheduledPayout = Math.Max(latestScheduledPayout, Time.Real) + TimeBetweenPayouts;
        CallAfter(latestScheduledPayout - Time.Real, PayOut);
    }

    public void RematchResult(DuelRow row)
    {
        if (KnownPlayer(row.Duel?.OpponentUserID) is not { } player)
        {
            ToastManager.PopToast("You can only challenge friends and clubhouse members.");
            return;
        }

        ChallengePlayer(row.Rect, player);
    }

    public void ChallengePlayer(UiRect source, IPlayer player) => Owner.ChallengePlayer(source, player);

    public async void WatchResult(DuelRow row)
    {
        if (row.Duel is not { } duel)
        {
            return;
        }

        var replay = await FetchReplay(duel);
        if (replay is null || replay.IsEmpty)
        {
            EngineLog.Warning("Trying to play an empty replay!");
            return;
        }

        replaySearch?.Cancel();
        NameReplacer.CheckNameReplacement(replay.Opponents is [var first, ..] ? first.Name : "", out var title);
        replaySearch = VersusGameStarterManager.StartReplaySearch(replay, title, null);
    }

    public async void ShareResult(DuelRow row)
    {
        if (row.Duel is not { } duel || !ReplaySharingService.CheckShareCooldown())
        {
            return;
        }

        if (await FetchReplay(duel) is { IsEmpty: false } replay)
        {
            ReplaySharingService.Share(replay, social: true, Clubhouse.CurrentClubhouse, asDuel: true);
        }
    }

    public void DeleteResult(DuelRow row)
    {
        if (row.Duel?.DuelID is not { } id)
        {
            return;
        }

        DuelManager.RemoveManuallyDeletedDuel(id);
        CanvasUtils.FadeOutAndDestroy(row.Rect, 0.25f);
        CallAfter(0.33f, Refit);
        SetCapacityText(Duels.GetCompletedDuels().Count);
    }

    protected override void OnStart()
    {
        base.OnStart();
        DuelManager.OnDuelsUpdated += OnDuelsUpdated;
        DuelsFriendViewModel.FriendsReceived += OnFriendsReceived;
        DuelsClubhouseViewModel.ClubhouseMembersReceived += OnMembersReceived;
        Rebuild();
    }

    protected override void OnDestroy()
    {
        DuelManager?.OnDuelsUpdated -= OnDuelsUpdated;
        DuelsFriendViewModel?.FriendsReceived -= OnFriendsReceived;
        DuelsClubhouseViewModel?.ClubhouseMembersReceived -= OnMembersReceived;
        base.OnDestroy();
    }

    private static DuelStatusDisplay.DuelState Badge(MatchResultType result) => result switch
    {
        MatchResultType.PlayerWin => DuelStatusDisplay.DuelState.Win,
        MatchResultType.GameTie => DuelStatusDisplay.DuelState.Tie,
        _ => DuelStatusDisplay.DuelState.Lose,
    };

    protected override void Rebuild()
    {
        ShowResults();
        MarkCompletedAsRead();
    }

    private void OnDuelsUpdated() => RebuildSoon();

    private void OnFriendsReceived(List<IFriend> friends) => RebuildSoon();

    private void OnMembersReceived(List<DuelsClubhouseViewModel.MemberMMR> members) => RebuildSoon();

    private void SetUp(DuelRow row, Duel duel)
    {
        row.ShowParts(incoming: false, status: true, results: true);
        row.ShareButton?.SetActive(!string.IsNullOrWhiteSpace(duel.PlayerUrl) && !string.IsNullOrWhiteSpace(duel.OpponentUrl));
        row.Clicked += row.Player is IClubhouseMember ? Owner.ClubhousePlayerClicked : Owner.FriendClicked;
        row.WatchPressed += WatchResult;
        row.SharePressed += ShareResult;
        row.RematchPressed += RematchResult;
        row.DeletePressed += DeleteResult;
        row.Status?.SetupResultDisplay(
            duel, Badge(duel.ResultType), duel.PlayerScore, duel.OpponentScore, duel.CompletedDate, VisibilityThresholdRectTransform, DuelResultBecomesVisible, ResultsScrollRect);
        row.SetTimeString(Ago("Completed", TimeSource.Now - duel.CompletedDate));
    }

    private async Task<ReplayInfo?> FetchReplay(Duel duel)
    {
        try
        {
            return await DuelManager.FetchReplayInfo(duel);
        }
        catch (Exception error) when (error is InvalidOperationException or HttpRequestException or FormatException)
        {
            EngineLog.Warning("The duel's replay could not be fetched: " + error.Message);
            ToastManager.PopToast("Please check your internet connection and try again.");
            return null;
        }
    }

    /// <summary>Pays the first payout that still has its badge; one whose badge is gone is dropped and the next goes on.</summary>
    private void PayOut()
    {
        if (!this.Exists())
        {
            return;
        }

        while (scheduledPayouts.TryDequeue(out var payout))
        {
            if (!payout.Display.Exists())
            {
                continue;
            }

            if (DuelManager.GiveDuelReward(payout.Duel, (UiRect)payout.Display.Transform) > 0)
            {
                UIObjectFX.DoEffect(UIObjectFX.EffectType.CollectionBounce, payout.Display.SceneObject, 7.5f);
            }

            return;
        }
    }

    private void Refit()
    {
        if (RootVerticalFitter.Exists())
        {
            Layout.Rebuild(RootVerticalFitter!.Get<UiRect>()!);
        }
    }

    private sealed record ScheduledPayout(Duel Duel, DuelStatusDisplay Display);
}
