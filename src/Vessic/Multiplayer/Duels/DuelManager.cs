using Cards;
using GamePlay;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Network;

/// <summary>
/// Runs both sides of a duel on this device: sends challenges, turns inbox messages into saved duels, plays and answers
/// them, completes, expires and repairs them, and counts results. Every duel lives in the save's <see cref="DuelsSaveData"/>;
/// every change is announced through <see cref="OnDuelsUpdated"/>.
/// </summary>
public partial class DuelManager
{
    /// <summary>How often the inbox is read again while the game runs, in seconds.</summary>
    public const float InboxPollSeconds = 30f;

    private readonly Messaging _messaging;
    private readonly VessicSaveManager _saveManager;
    private readonly IFriendManager _friendManager;
    private readonly VideDizora _videDizora;
    private readonly ITimeSource _timeSource;
    private readonly AsyncMultiplayerClient _multiplayerClient;
    private readonly ICardPackGenerator _cardPackGenerator;
    private readonly TutorialManager _tutorialManager;
    private readonly TransitionControl _transitionControl;
    private readonly ReplaySharingService _replaySharingService;
    private readonly VersusGameStarterManager _versusGameStarterManager;
    private readonly INameReplacer _nameReplacer;
    private readonly IThreadingUtil _threadingUtil;

    private Duel? lastSearchDuel;
    private object? forcedInboxRefreshReceipt;

    public DuelManager(
        Messaging messaging, VessicSaveManager saveManager, IFriendManager friendManager, VideDizora videDizora, ITimeSource timeSource,
        AsyncMultiplayerClient multiplayerClient, ICardPackGenerator cardPackGenerator, TutorialManager tutorialManager,
        TransitionControl transitionControl, ReplaySharingService replaySharingService, VersusGameStarterManager versusGameStarterManager,
        INameReplacer nameReplacer, Orvane orvane, IThreadingUtil threadingUtil)
    {
        (_messaging, _saveManager, _friendManager, _videDizora, _timeSource) = (messaging, saveManager, friendManager, videDizora, timeSource);
        (_multiplayerClient, _cardPackGenerator, _tutorialManager, _transitionControl) = (multiplayerClient, cardPackGenerator, tutorialManager, transitionControl);
        (_replaySharingService, _versusGameStarterManager, _nameReplacer, _threadingUtil) = (replaySharingService, versusGameStarterManager, nameReplacer, threadingUtil);
        _messaging.Inbox.MessageReceived += OnInboxMessageReceived;
        orvane.OnResume += OnResume;
        _threadingUtil.RunLaterRepeating(PollInbox, InboxPollSeconds, InboxPollSeconds);
    }

    /// <summary>Raised after every change to the duels.</summary>
    public event Action? OnDuelsUpdated;

    public static bool AutoSharesWithClubhouse => Clubhouse.CurrentClubhouse is { Data.data.autoDuelSharing: true };

    private DuelData Config => _videDizora.DuelData;

    private SaveGame? Save => _saveManager.LoadedSaveGame;

    private DuelsSaveData? Duels => Save?.GameData.DuelsSaveData;

    /// <summary>
    /// Below the level at which duels open the inbox is left unread, so that nothing, not even the house's challenge of the day,
    /// is taken in before the player can see it.
    /// </summary>
    public bool DuelsOpen => Save is { } save && save.Experience.Level >= _videDizora.MinDuelsAvailableLevel;

    /// <summary>Reads the inbox (a cached page will do) once duels are open, and removes the duels that waited too long.</summary>
    public void LoadDuels()
    {
        if (DuelsOpen)
        {
            _messaging.Inbox.GetMessages(ReceiveInboxMessages, HandleMessagingLoadFailure);
        }

        RemoveExpiredActiveDuels(Config.DuelExpirationDays);
    }

    public void RemoveExpiredActiveDuels(int expirationDays)
    {
        if (Duels is { } duels)
        {
            var now = _timeSource.Now;
            foreach (var duel in duels.GetActiveDuels().Where(duel => (now - duel.SentDate).TotalDays > expirationDays))
            {
                duels.RemoveDuel(duel.DuelID!);
            }
        }

        OnDuelsUpdated?.Invoke();
    }

    /// <summary>
    /// A challenge that the player deletes unplayed is answered as forfeited, so the challenger wins rather than waiting until
    /// it expires; the duel goes once the answer has been sent. Any other duel goes at once.
    /// </summary>
    public void DeleteDuel(string duelID)
    {
        if (_versusGameStarterManager.IsSearching && lastSearchDuel?.DuelID == duelID)
        {
            return;
        }

        if (Duels?.GetDuel(duelID) is { State: DuelState.DuelReceived or DuelState.DuelAccepted } received)
        {
            Duels.ForfeitResponseDuel(duelID, null);
            received.ActiveDisplayHidden = true;
            Persist();
            SendResponseResults(received, null);
        }
        else
        {
            Duels?.RemoveDuel(duelID);
            Persist();
        }

        OnDuelsUpdated?.Invoke();
    }

    public void HideActiveDuel(string duelID) => ChangeDuel(duelID, nameof(HideActiveDuel), duel => duel.ActiveDisplayHidden = true);

    public void MarkDuelAsRead(string duelID) => ChangeDuel(duelID, nameof(MarkDuelAsRead), duel => duel.Unread = false);

    public void RemoveManuallyDeletedDuel(string duelID)
    {
        Duels?.RemoveDuel(duelID);
        Persist();
    }

    /// <summary>
    /// Pays a won duel's coins, once: the duel is flagged and saved with the award itself, so no quit in between pays twice.
    /// </summary>
    /// <returns>The coins given, or -1 when nothing is due.</returns>
    public int GiveDuelReward(Duel duel, UiRect? origin)
    {
        if (!duel.AwardsBasicCurrency || duel.HasAwardedBasicCurrency)
        {
            return -1;
        }

        duel.HasAwardedBasicCurrency = true;
        var coins = _cardPackGenerator.AwardBasicCurrencyFromBasicCardPack(origin, null, _tutorialManager);
        Persist();
        return coins;
    }

    /// <summary>The duels overlay's page to open after a duel game, or none.</summary>
    public int? CheckOpenOverlay(GameContext gameContext)
    {
        if (gameContext.GameType != GameType.Duel)
        {
            return null;
        }

        if (Duels?.GetDuel(gameContext.Duel?.DuelID) is not { } duel)
        {
            Log.CrashlyticsLog("CheckOpenOverlay called on a duel game without a matching duel in save data.");
            return null;
        }

        return duel.State switch
        {
            DuelState.DuelSent => 1,
            DuelState.ResponseDuelForfeit or DuelState.ResponseDuelHardForfeit or DuelState.ResponseDuelCompleted or DuelState.Reward or DuelState.Complete => 2,
            _ => 0,
        };
    }

    public bool GetIsDuelResponse(GameContext gameContext)
    {
        const string Name = nameof(GetIsDuelResponse);
        if (gameContext.GameType != GameType.Duel || string.IsNullOrWhiteSpace(gameContext.Duel?.DuelID))
        {
            EngineLog.Info($"{Name} result: no associated duel.");
            return false;
        }

        Duel? duel = null;
        if (Duels?.Duels.TryGetValue(gameContext.Duel.DuelID, out duel) != true)
        {
            EngineLog.Info($"{Name} result: no matching duel in save date.");
            return false;
        }

        if (duel is null)
        {
            EngineLog.Info($"{Name} result: null entry in duels.");
            return false;
        }

        var answers = duel.State is DuelState.ResponseDuelPlaying or DuelState.ResponseDuelForfeit or DuelState.ResponseDuelHardForfeit
            or DuelState.ResponseDuelCompleted or DuelState.ResponseDuelSent or DuelState.Complete;
        EngineLog.Info($"{Name} result: {(answers ? "true" : "false")}. Duel state: {duel.State}.");
        return answers;
    }

    private void ChangeDuel(string duelID, string operation, Action<Duel> change)
    {
        if (Duels?.GetDuel(duelID) is not { } duel)
        {
            EngineLog.Warning($"{operation}: Unable to find duel: {duelID}");
            return;
        }

        change(duel);
        Persist();
        OnDuelsUpdated?.Invoke();
    }

    private void Persist() => _saveManager.SaveData();

    private string? NameOf(IPlayer? player)
    {
        if (player?.Name is not { } name)
        {
            return null;
        }

        _nameReplacer.CheckNameReplacement(name, out var shown);
        return shown;
    }

    private static void Toast(string what, string? name) =>
        ToastManager.PopToast(string.IsNullOrWhiteSpace(name) ? $"{what}!" : $"{what} to {MarkupText.Plain(name)}!");
}
