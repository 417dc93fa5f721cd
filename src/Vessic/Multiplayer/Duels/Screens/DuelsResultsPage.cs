using System.Globalization;
using GameEffects;
using GamePlay;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>
/// The finished duels, newest first: each result with both scores, its coins paid as it comes into view, one after
/// another, and its replay, opened beneath it, to watch or share, with a rematch and a delete.
/// </summary>
public class DuelsResultsPage : DuelPage
{
    public const string CapacityTextString = "{0} / {1}";

    private static Search? replaySearch;

    public FriendButton ResultsTabFriendButtonPrototype = null!;
    public ClubhouseMemberButton ResultsTabClubhouseMemberButtonPrototype = null!;
    public Label CapacityText = null!;
    public ScrollView ResultsScrollRect = null!;
    public UiRect VisibilityThresholdRectTransform = null!;
    public float TimeBetweenPayouts = 0.35f;

    private readonly Queue<ScheduledPayout> scheduledPayouts = new();
    private float latestScheduledPayout;

    [InjectedProperty]
    public GameContextFactory GameContextFactory { get; set; } = null!;

    [InjectedProperty]
    public ReplaySharingService ReplaySharingService { get; set; } = null!;

    [InjectedProperty]
    public DuelsUnreadMessagingViewModel DuelsUnreadMessagingViewModel { get; set; } = null!;

    [InjectedProperty]
    public VersusGameStarterManager VersusGameStarterManager { get; set; } = null!;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    public void ShowResults()
    {
        if (!this.Exists() || Save is null)
        {
            return;
        }

        ListsAsShown(Duels.GetCompletedDuels());
        DeleteSiblings(ResultsTabFriendButtonPrototype);
        DeleteSiblings(ResultsTabClubhouseMemberButtonPrototype);
        var shown = 0;
        foreach (var duel in Duels.GetCompletedDuels())
        {
            if (SpawnFor(duel))
            {
                shown++;
            }
            else
            {
                ForgetUnknownOpponent(duel);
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

    public TButton SpawnDuelResultButton<TButton, TPlayer>(TButton template, TPlayer player, Duel duel)
        where TButton : PlayerButton<TPlayer>
        where TPlayer : class, IPlayer
    {
        var row = SpawnRow<TButton, TPlayer>(template, player, PublishedRank(player.ProfileId));
        row.SetupForReplay(duel, DuelManager, VisibilityThresholdRectTransform, DuelResultBecomesVisible, ResultsScrollRect);
        row.SetTimeString(CompletedAgo(duel));
        row.OnReplayDisplayCreated = SetupReplayDisplay;
        row.OnMessageDeleteCallback = message => DeleteResult(message, duel.DuelID!);
        return row;
    }

    /// <summary>Binds a result's replay to the page; its actions are open from the start, as the replay opens for them.</summary>
    public void SetupReplayDisplay(ReplayDisplayer display)
    {
        display.ButtonHolder.Open(showShare: true, showView: true, showDelete: true);
        display.OnRematchButtonPressed += RematchResult;
        display.OnWatchButtonPressed += WatchResult;
        display.OnShareButtonPressed += ShareResult;
        display.OnDeleteButtonPressed += DeleteResult;
    }

    /// <summary>
    /// Queues the coins of a won duel not yet paid. They are given when their turn comes, flying from the badge, so that
    /// results that come into view together pay out one after another; a duel whose turn never comes is paid another time.
    /// </summary>
    public void DuelResultBecomesVisible(DuelStatusDisplay display)
    {
        if (display.Duel is not { ResultType: MatchResultType.PlayerWin, AwardsBasicCurrency: true, HasAwardedBasicCurrency: false } duel)
        {
            return;
        }

        scheduledPayouts.Enqueue(new ScheduledPayout(duel, (UiRect)display.Transform));
        latestScheduledPayout = Math.Max(latestScheduledPayout, Time.Real) + TimeBetweenPayouts;
        CallAfter(latestScheduledPayout - Time.Real, PayOut);
    }

    public void RematchResult(ReplayDisplayer display)
    {
        var opponent = display.ReplayInfo?.Opponents is [var first, ..] ? first.GameId?.UserId : display.Duel?.OpponentUserID;
        if (KnownPlayer(opponent) is not { } player)
        {
            ToastManager.PopToast("You can only challenge friends and clubhouse members.");
            return;
        }

        ChallengePlayer((UiRect)display.Transform, player);
    }

    public void ChallengePlayer(UiRect source, IPlayer player) => Owner.ChallengePlayer(source, player);

    public void WatchResult(ReplayDisplayer display)
    {
        if (display.ReplayInfo is not { IsEmpty: false } replay)
        {
            EngineLog.Error("Trying to play an empty replay!");
            return;
        }

        replaySearch?.Cancel();
        NameReplacer.CheckNameReplacement(replay.Opponents is [var first, ..] ? first.Name : "", out var title);
        replaySearch = VersusGameStarterManager.StartReplaySearch(replay, title, null);
    }

    public void ShareResult(ReplayDisplayer display)
    {
        if (display.ReplayInfo is { IsEmpty: false } replay && ReplaySharingService.CheckShareCooldown())
        {
            ReplaySharingService.Share(replay, social: true, Clubhouse.CurrentClubhouse, asDuel: true);
        }
    }

    /// <summary>Closes the replay, then fades out its result; the duel goes from the save at once.</summary>
    public void DeleteResult(ReplayDisplayer display)
    {
        if (display.Duel?.DuelID is not { } id)
        {
            return;
        }

        var row = RowAbove(display);
        display.HideReplayDisplay();
        display.BlockShowingBecauseDisplayWillBeDeleted();
        display.OnHideComplete += _ => FadeOut(row);
        DuelManager.RemoveManuallyDeletedDuel(id);
        SetCapacityText(CompletedCount());
    }

    /// <summary>The delete button of a result's strip: the result fades out with its strip.</summary>
    public void DeleteResult(DuelsStatusMessage message, string duelId)
    {
        DuelManager.RemoveManuallyDeletedDuel(duelId);
        FadeOut(RowAbove(message));
        message.CollapseAndDestroy();
        SetCapacityText(CompletedCount());
    }

    protected override void OnStart()
    {
        base.OnStart();
        ResultsTabFriendButtonPrototype.SceneObject.SetActive(false);
        ResultsTabClubhouseMemberButtonPrototype.SceneObject.SetActive(false);
        Rebuild();
    }

    protected override void Rebuild()
    {
        if (Save is not null && !ListsAsShown(Duels.GetCompletedDuels()))
        {
            ShowResults();
        }
        else
        {
            RetellTimes(ResultsTabFriendButtonPrototype, CompletedAgo);
            RetellTimes(ResultsTabClubhouseMemberButtonPrototype, CompletedAgo);
        }

        MarkCompletedAsRead();
    }

    private string CompletedAgo(Duel duel) => Ago("Completed", TimeSource.Now - duel.CompletedDate);

    /// <summary>The result row that a replay or a strip beneath it belongs to, past the other one when both are open.</summary>
    private static UiRect? RowAbove(Component below)
    {
        var siblings = below.Transform.Parent?.Children ?? [];
        for (var index = below.Transform.SiblingIndex - 1; index >= 0; index--)
        {
            var sibling = siblings[index].SceneObject;
            if (sibling.Get<DuelsStatusMessage>() is null && sibling.Get<ReplayDisplayer>() is null)
            {
                return sibling.Transform as UiRect;
            }
        }

        return null;
    }

    /// <summary>A friend's row when the opponent is a friend, else a team-mate's; false when neither list knows them.</summary>
    private bool SpawnFor(Duel duel)
    {
        if (FriendOf(duel.OpponentUserID) is { } friend)
        {
            var row = SpawnDuelResultButton(ResultsTabFriendButtonPrototype, friend, duel);
            Bind(row, row.SceneObject, Owner.FriendClicked);
            return true;
        }

        if (MemberOf(duel.OpponentUserID) is { } member)
        {
            var row = SpawnDuelResultButton(ResultsTabClubhouseMemberButtonPrototype, member, duel);
            Bind(row, row.SceneObject, Owner.ClubhousePlayerClicked);
            return true;
        }

        return false;
    }

    private int CompletedCount() => Duels.Duels.Values.Count(duel => duel.State == DuelState.Complete);

    private void FadeOut(UiRect? row)
    {
        if (row is null || !row.SceneObject.Exists())
        {
            return;
        }

        CanvasUtils.FadeOutAndDestroy(row, 0.25f);
        CallAfter(0.33f, Refit);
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
            if (!payout.DisplayRT.SceneObject.Exists())
            {
                continue;
            }

            if (DuelManager.GiveDuelReward(payout.Duel, payout.DisplayRT) > 0)
            {
                UIObjectFX.DoEffect(UIObjectFX.EffectType.CollectionBounce, payout.DisplayRT.SceneObject, 7.5f);
            }

            return;
        }
    }

    private sealed record ScheduledPayout(Duel Duel, UiRect DisplayRT);
}
