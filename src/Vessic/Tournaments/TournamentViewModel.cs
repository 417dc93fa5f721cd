/*
 * Presents one tournament to the menus by combining its configuration, the player's saved progress
 * and the current time. Little is cached: the properties read through _source, _saveManager and
 * _timeSource, so a refreshed configuration or another save shows at the next read. State is the
 * centre of it, deciding what the player may do, and the flows check it before they act. Changes
 * are announced through events that carry no data, after which listeners read the properties
 * again. The constructor registers observers and schedules updates, which last until Deregister is
 * called.
 */
using GamePlay;
using Menu;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Tournaments.Config;
using Tournaments.DataSource;
using Tournaments.Service;
using Tournaments.View;
using Trellon.Saving;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Tournaments;

/// <summary>
/// One tournament as the player sees it, worked out afresh at each read from its configuration, the saved progress and the
/// clock. It records the holes of its games, hands finished runs on, and carries the player's four flows.
/// </summary>
public partial class TournamentViewModel
{
    /// <summary>
    /// The name looked for in the text of the conditions when the level range is read; it has to
    /// match the spelling used there exactly, including case.
    /// </summary>
    public const string PlayerLevelText = "PlayerLevel";

    /// <summary>
    /// Holds the configuration, which can be refreshed on entry. Read it through Config each time
    /// instead of keeping a copy.
    /// </summary>
    private readonly TournamentConfigSource _source;
    private readonly VessicSaveManager _saveManager;
    private readonly ITimeSource _timeSource;
    private readonly TournamentGlobalConfig _globalConfig;
    private readonly ITournamentDialogs _dialogs;
    private readonly GameContextFactory _gameContextFactory;
    private readonly PostGameRewardManager _rewardManager;
    private readonly NotificationCenter _notificationCenter;
    private readonly EnterTournamentHandler _enterHandler;
    private readonly CompleteTournamentHandler _completeHandler;
    private readonly TutorialManager _tutorialManager;
    private readonly IThreadingUtil _threading;
    private readonly IMenuOverlayService _menuOverlayService;
    /// <summary>
    /// Cancels the pending update for the tournament's end. OnTimeChanged replaces this source and
    /// the one for the start whenever it schedules afresh.
    /// </summary>
    private CancellationTokenSource _updateOnEnd = new();
    private CancellationTokenSource _updateOnStart = new();

    public TournamentViewModel(
        TournamentConfig tournamentConfig, VessicSaveManager saveManager, ITimeSource timeSource, TournamentGlobalConfig globalConfig,
        ITournamentDialogs dialogs, GameContextFactory gameContextFactory, PostGameRewardManager rewardManager,
        NotificationCenter notificationCenter, EnterTournamentHandler enterHandler, CompleteTournamentHandler completeHandler,
        TutorialManager tutorialManager, IThreadingUtil threading, IMenuOverlayService menuOverlayService,
        IVessicTournamentService service, VideDizora videDizora, Func<string, IDictionary<string, object>, TournamentLeaderboardViewModel> leaderboards)
    {
        _source = new TournamentConfigSource(tournamentConfig, tournamentConfig.TournamentID, service, saveManager, videDizora);
        (_saveManager, _timeSource, _globalConfig, _dialogs) = (saveManager, timeSource, globalConfig, dialogs);
        (_gameContextFactory, _rewardManager, _notificationCenter) = (gameContextFactory, rewardManager, notificationCenter);
        (_enterHandler, _completeHandler, _tutorialManager) = (enterHandler, completeHandler, tutorialManager);
        (_threading, _menuOverlayService) = (threading, menuOverlayService);
        // Scheduling reads the dates, the clock and the threading helper, so it must come after
        // the assignments above.
        ScheduleUpdateOnTournamentEndedIfNecessary(_updateOnEnd.Token);
        ScheduleUpdateOnTournamentPlayableIfNecessary(_updateOnStart.Token);
        // These registrations tie the view model to the notification center until Deregister
        // removes them.
        notificationCenter.AddObserver<HoleMadeNotification>(RecordProgress);
        notificationCenter.AddObserver(OnTimeChanged, nameof(TimeChangeNotification));
        TournamentLeaderboardViewModel = leaderboards("", new Dictionary<string, object> { ["tournamentConfig"] = tournamentConfig });
    }

    /// <summary>
    /// Raised after a flow ends, a hole is recorded, or the start or end time is reached.
    /// </summary>
    public event Action? TournamentUpdated;

    /// <summary>
    /// Raised by the scheduled callback at the end time, right after TournamentUpdated.
    /// </summary>
    public event Action? TournamentEnded;

    /// <summary>
    /// Raised when a claim attempt that passed the guards is over, whether or not a prize was paid.
    /// </summary>
    public event Action? TournamentClaimed;

    public TournamentLeaderboardViewModel TournamentLeaderboardViewModel { get; }

    public string TournamentID => Config.TournamentID;

    public TournamentConfig TournamentConfig => Config;

    public string DisplayName => Config.DisplayName ?? "";

    public string Description => Config.Description ?? "";

    public string PopupTitle => Config.PopupTitle ?? "";

    public string PopupNote => Config.PopupNote ?? "";

    public ScoreMetricType ScoreMetricType => Config.ScoreMetricType;

    public IReadOnlyList<HoleLocation> HoleLocations => Config.HoleLocations;

    public int NumberOfHoles => HoleLocations.Count;

    /// <summary>The course of the first hole, whose pictures the tournament's screens show.</summary>
    public Course? FirstCourse => HoleLocations.Count > 0 ? HoleLocations[0].Hole.Course : null;

    public bool IsScoredBySpeed => ScoreMetricType == ScoreMetricType.Speed;

    public DateTime StartDateTime => Config.StartDateTime;

    public DateTime EndDateTime => Config.EndDateTime;

    public TournamentStyle TournamentStyle => Config.TournamentStyle;

    public bool Promoted => Config.Promoted;

    /// <summary>
    /// Looked up through the current save at each read, so it follows when CurrentSaveGame changes;
    /// don't keep the result in a field.
    /// </summary>
    public TournamentSaveManager TournamentSaveManager => _saveManager.CurrentSaveGame.TournamentSaveManager;

    public ClubhouseSaveManager ClubhouseSaveManager => _saveManager.CurrentSaveGame.ClubhouseManager;

    /// <summary>Null when the save no longer holds the tournament, such as a completed one that was trimmed away.</summary>
    public TournamentProgress? TournamentProgress => TournamentSaveManager.FindProgress(TournamentID);

    /// <summary>A tournament that the save no longer holds reads as never paid.</summary>
    public TournamentEntryStatus EntryStatus => TournamentProgress?.EntryStatus ?? TournamentEntryStatus.NeverPaid;

    public bool HasClaimedPrize => TournamentProgress?.ClaimedPrize ?? false;

    public bool HasSubmittedRun => TournamentProgress?.SubmittedRun is not null;

    /// <summary>
    /// Asks for the completed record, which is kept apart from the progress, so it can be true
    /// while TournamentProgress is null.
    /// </summary>
    public bool HasCompleted => TournamentSaveManager.TryGetCompletedTournamentData(TournamentID, out _);

    /// <summary>
    /// True once a hole is recorded, or earlier when a partly played game is stored. A missing
    /// progress compares as false and leaves the answer to the stored game.
    /// </summary>
    public bool HasProgress => TournamentProgress?.StrokesSoFar.Count > 0
        || _saveManager.CurrentSaveGame.PartialGamePlayDataManager.HasDataForGame(GameType.Tournament, TournamentID);

    /// <summary>
    /// Turns negative once the tournament has ended.
    /// </summary>
    public TimeSpan TimeRemaining => EndDateTime - Now;

    public string Subheader => (EntryStatus == TournamentEntryStatus.Paid ? Config.SubheaderContinue : Config.SubheaderStart) ?? "";

    public string FullRules => string.IsNullOrWhiteSpace(Config.FullRules) ? _globalConfig.FullRules : Config.FullRules;

    /// <summary>
    /// Whether the current save meets the conditions, evaluated anew at each read; empty conditions
    /// admit everyone.
    /// </summary>
    public bool IsValid => Config.Conditions.IsEmpty || Config.Conditions.GetValue<bool>(ContextOfSave());

    /// <summary>
    /// Chooses between entry and retry by the same test as EnterTournamentPrice. The two must stay
    /// alike, or an amount would be charged in the wrong currency.
    /// </summary>
    public CurrencyType EnterTournamentCurrencyType =>
        EntryStatus == TournamentEntryStatus.NeverPaid ? Config.EntryPriceCurrencyType : Config.RetryPriceCurrencyType;

    public int EnterTournamentPrice
    {
        get
        {
            var context = new EvaluatorVariables();
            // Lets a price expression grow with the number of earlier runs up to a limit: with a
            // limit of 5, both 5 and 8 runs give 5. A missing progress counts as 0.
            context.SetVariable("TimesCompletedTournament", Math.Min(TournamentProgress?.RunHistory.Count ?? 0, _globalConfig.MaxRetryIncrementCount));
            var price = EntryStatus == TournamentEntryStatus.NeverPaid ? Config.EntryPriceExpression : Config.RetryPriceExpression;
            // The cast drops the fraction, so 12.9 becomes 12.
            return (int)price.GetValue<double>(context);
        }
    }

    /// <summary>
    /// Empty for states in which the player can't act yet. Every other state, Claimable and
    /// Complete among them, gets its text from the entry status alone.
    /// </summary>
    public string CallToAction => State is TournamentState.Upcoming or TournamentState.PlayableLevelGated or TournamentState.UpcomingLevelGated
        ? ""
        : EntryStatus switch
        {
            TournamentEntryStatus.Paid => _globalConfig.PlayButtonTextContinue,
            TournamentEntryStatus.NeverPaid => _globalConfig.PlayButtonTextStart,
            TournamentEntryStatus.Submitting => _globalConfig.SubmittingText,
            TournamentEntryStatus.ErrorSubmitting => _globalConfig.ErrorSubmittingText,
            _ => _globalConfig.PlayButtonTextReplay,
        };

    /// <summary>
    /// Shows the popup for a promoted, playable tournament once the tutorial is done, until
    /// SetPopupSeen records it.
    /// </summary>
    public bool ShouldDisplayPopup =>
        State == TournamentState.Playable && _tutorialManager.DoneWithFTUE && Promoted && !TournamentSaveManager.SeenPopups.ContainsKey(TournamentID);

    /// <summary>
    /// The checks run from the most to the least specific and the first match wins, so their order
    /// matters. What none of them claims goes to GatedState, which gives a level-gated state or
    /// Unknown.
    /// </summary>
    public TournamentState State
    {
        get
        {
            if (TournamentProgress is null)
            {
                return TournamentState.Unknown;
            }

            var (now, completed, claimed) = (Now, HasCompleted, HasClaimedPrize);
            // Both ends are inclusive: at exactly EndDateTime the tournament is still running, and
            // the ended states below begin after it.
            var running = StartDateTime <= now && now <= EndDateTime;
            // A player who has already paid may keep playing when the conditions no longer hold,
            // for example after levelling out of the range.
            if ((IsValid || EntryStatus != TournamentEntryStatus.NeverPaid) && !completed && !claimed && running)
            {
                return TournamentState.Playable;
            }

            // A tournament that ended without a submitted run is not claimable and falls through
            // to Unknown.
            if (now > EndDateTime && !completed && HasSubmittedRun && !claimed)
            {
                return TournamentState.Claimable;
            }

            if (IsValid && !completed && now < StartDateTime)
            {
                return TournamentState.Upcoming;
            }

            return completed && now > EndDateTime ? TournamentState.Complete : GatedState(now, running);
        }
    }

    private TournamentConfig Config => _source.Config;

    private DateTime Now => _timeSource.Now;

    public void SetPopupSeen() => TournamentSaveManager.SetPopupSeen(TournamentID, Now);

    public void OpenTournamentOverlay(UiRect? sourceElement, float speed, TournamentOverlay.SequenceWhenOpened openSequence) =>
        _menuOverlayService.OpenTournamentOverlay(this, sourceElement, speed, openSequence);

    /// <summary>Ends, with false, when the pre-game screen is dismissed; the screen starts the game itself.</summary>
    public Task<bool> ShowPregameOverlay(UiRect? sourceElement)
    {
        // Needs a progress in the save; entering makes sure of that by checking for Playable
        // first.
        var context = _gameContextFactory.CreateTournamentContext(_saveManager.CurrentSaveGame, Config, TournamentProgress!);
        var closed = new TaskCompletionSource<bool>();
        // TrySetResult accepts a repeated close callback, where SetResult would throw the second
        // time.
        _menuOverlayService.OpenPregameOverlay(context, sourceElement, 0.9f, null, () => closed.TrySetResult(false));
        return closed.Task;
    }

    /// <summary>Brings the player back to the tournament after a detour to buy currency.</summary>
    public void OnReturnToPointOfPurchase() =>
        _threading.RunLater(() => _menuOverlayService.OpenTournamentOverlay(this, null, 1, TournamentOverlay.SequenceWhenOpened.Overview), 0.9f);

    /// <summary>Ends the observers and the timed updates. A deregistered view model is not used again.</summary>
    public void Deregister()
    {
        TournamentLeaderboardViewModel.Deregister();
        _notificationCenter.RemoveObserver(this);
        // Delayed callbacks may still come due after this, but they find their token cancelled and
        // do nothing.
        _updateOnEnd.Cancel();
        _updateOnStart.Cancel();
    }

    /// <summary>
    /// Builds fresh variables from the current save for each evaluation, so conditions see the
    /// player's present values.
    /// </summary>
    private EvaluatorVariables ContextOfSave()
    {
        var context = new EvaluatorVariables();
        _saveManager.CurrentSaveGame.AddToContext(context);
        return context;
    }

    private void RaiseUpdated() => TournamentUpdated?.Invoke();
}
