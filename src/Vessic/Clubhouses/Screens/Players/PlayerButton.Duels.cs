/*
 * Turns a player row into one of three duel forms, each stored by SetDuel, and runs the two things
 * that open beneath it: a message strip and a replay. OnCreate ties the buttons to
 * StatusButtonPressed, which toggles the strip, and ReplayButtonPressed, which opens or closes the
 * replay. Opening goes through ShowReplay, Fetch and Show; a forfeited duel or failed fetch puts a
 * message in the strip instead. The flags messageShowing, replayShowing and fetchingReplayData
 * keep the two buttons in step and block a second fetch.
 */
using System.Globalization;
using Network;
using Ormel.UI;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>
/// The duel forms of a row: a challenge received to play or delete, one sent with its badge and waiting strip, or a finished duel
/// with its result, whose replay opens beneath the row on request.
/// </summary>
public partial class PlayerButton<TPlayer>
{
    public const string WaitingText = "Waiting for response";
    public const string ForfeitedText = "Player forfeited. No replay available.";
    public const string NoReplayText = "Unable to find replay data";

    public Label? DuelsWinsText;
    public Label? DuelsLossesText;
    public SceneObject? StartDuelButton;
    public SceneObject? ReturnDuelButton;
    public SceneObject? DeleteDuelButton;
    public DuelStatusDisplay? DuelStatusDisplay;
    public Template<DuelsStatusMessage>? DuelsStatusMessagePrefab;
    public Template<ReplayDisplayer>? ReplayPrefab;

    /// <summary>The buttons that open the status strip and the replay; each copy of a row listens to its own.</summary>
    public Button? StatusButton;
    public Button? ReplayButton;

    private SceneObject? rootFitter;
    private DuelManager? duelManager;
    private DuelsStatusMessage? statusMessage;
    /// <summary>
    /// Whether the strip is expanded, kept here because both buttons act on it.
    /// </summary>
    private bool messageShowing;
    private ReplayDisplayer? replayDisplay;
    /// <summary>
    /// Cleared as soon as hiding begins, while replayDisplay lives on until its OnHideComplete; the
    /// two can therefore disagree for a while.
    /// </summary>
    private bool replayShowing;
    /// <summary>
    /// True from the start of a fetch until Fetch ends either way; meanwhile ShowReplay starts no
    /// other and HideReplay does nothing.
    /// </summary>
    private bool fetchingReplayData;

    /// <summary>The status strip's delete button was pressed.</summary>
    public Action<DuelsStatusMessage>? OnMessageDeleteCallback { get; set; }

    /// <summary>
    /// Called when a new display has been shown, not when an existing one is shown again.
    /// </summary>
    public Action<ReplayDisplayer>? OnReplayDisplayCreated { get; set; }

    /// <summary>
    /// Called just before the display starts to hide, while it still exists.
    /// </summary>
    public Action<ReplayDisplayer>? OnReplayDisplayHidden { get; set; }

    public Duel? Duel { get; private set; }

    /// <summary>The duels won and lost against this player.</summary>
    public void SetDuelsData(SaveGame save)
    {
        var duels = save.GameData.DuelsSaveData;
        // Without a label the count is not looked up at all, because a null-conditional assignment
        // skips its right side.
        DuelsWinsText?.Text = duels.GetWinsAgainstPlayer(Player?.ProfileId).ToString(CultureInfo.InvariantCulture);
        DuelsLossesText?.Text = duels.GetLossesAgainstPlayer(Player?.ProfileId).ToString(CultureInfo.InvariantCulture);
    }

    public void SetupForIncomingDuel(Duel duel, DuelManager manager)
    {
        SetDuel(duel, manager, returnDuel: true);
        // Hidden explicitly, as the other two duel forms switch it on.
        DuelStatusDisplay?.SceneObject.SetActive(false);
    }

    public void SetupForSentDuel(Duel duel, DuelManager manager)
    {
        SetDuel(duel, manager, returnDuel: false);
        if (DuelStatusDisplay is { } display)
        {
            display.SceneObject.SetActive(true);
            display.SetupSentDisplay(duel.SentDate);
        }

        // Sets the text without expanding the strip; that is left to the status button.
        StatusMessage()?.SetMessage(WaitingText, OnMessageDelete);
    }

    public void SetupForReplay(Duel duel, DuelManager manager, UiRect? threshold, Action<DuelStatusDisplay>? onFirstVisible, ScrollView? scroll)
    {
        SetDuel(duel, manager, returnDuel: false);
        if (DuelStatusDisplay is not { } display)
        {
            return;
        }

        display.SceneObject.SetActive(true);
        display.SetupResultDisplay(duel, StateOf(duel.ResultType), duel.PlayerScore, duel.OpponentScore, duel.CompletedDate, threshold, onFirstVisible, scroll);
    }

    public void StatusButtonPressed()
    {
        // There is a strip only after SetupForSentDuel or ShowMessage has made one, and a
        // destroyed strip counts as none.
        if (statusMessage is not { } message || !message.Exists())
        {
            return;
        }

        if (messageShowing)
        {
            message.Collapse();
        }
        else
        {
            message.Expand();
        }

        messageShowing = !messageShowing;
    }

    public void ReplayButtonPressed()
    {
        // An open message counts as well. On a forfeited duel the first press expands the message
        // and the second collapses it, instead of showing it again.
        if (replayShowing || messageShowing)
        {
            HideReplay();
            return;
        }

        ShowReplay().FireAndForget();
    }

    /// <summary>Opens the duel's replay beneath the row, fetching it the first time; a forfeited duel has none to fetch.</summary>
    public async Task ShowReplay()
    {
        // Nothing can be fetched until one of the duel setups has stored both the duel and its
        // manager.
        if (Duel is not { } duel || duelManager is null)
        {
            return;
        }

        if (duel.WasForfeited)
        {
            ShowMessage(ForfeitedText);
            return;
        }

        if (fetchingReplayData)
        {
            return;
        }

        fetchingReplayData = true;
        // A null result needs no handling here, since Fetch has already put up its message. The
        // row may have been destroyed during the wait, so it is checked before anything is added
        // beneath it.
        if (await Fetch(duel, duelManager) is { } replay && this.Exists())
        {
            Show(replay, duel);
        }
    }

    /// <summary>Closes the strip and the replay; while a replay is being fetched nothing changes.</summary>
    public void HideReplay()
    {
        if (fetchingReplayData)
        {
            return;
        }

        if (messageShowing)
        {
            statusMessage?.Collapse();
            messageShowing = false;
        }

        if (!replayShowing)
        {
            return;
        }

        // The flag is cleared and the listener told first; the object itself is destroyed later,
        // in OnReplayHidden, when the display reports that hiding is complete.
        replayShowing = false;
        if (replayDisplay.Exists())
        {
            OnReplayDisplayHidden?.Invoke(replayDisplay!);
            replayDisplay!.HideReplayDisplay();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (StatusButton is { } status)
        {
            // Removing the handler first keeps it attached once if OnCreate runs again, as a
            // second subscription would toggle the strip twice per press. Removing one that is not
            // attached does nothing.
            status.Clicked -= StatusButtonPressed;
            status.Clicked += StatusButtonPressed;
        }

        if (ReplayButton is { } replay)
        {
            replay.Clicked -= ReplayButtonPressed;
            replay.Clicked += ReplayButtonPressed;
        }
    }

    private static DuelStatusDisplay.DuelState StateOf(MatchResultType result)
    {
        switch (result)
        {
            case MatchResultType.PlayerWin:
                return DuelStatusDisplay.DuelState.Win;
            case MatchResultType.GameTie:
                return DuelStatusDisplay.DuelState.Tie;
            case MatchResultType.PlayerLose:
                return DuelStatusDisplay.DuelState.Lose;
            default:
                // An unexpected result is logged and shown as a tie, so the row still gets a state
                // instead of failing.
                EngineLog.Error(string.Format(CultureInfo.InvariantCulture, "Unexpected result type: {0}", (int)result));
                return DuelStatusDisplay.DuelState.Tie;
        }
    }

    /// <summary>
    /// Shared by the three duel forms. None of them offers to start a duel, and the return and
    /// delete buttons appear together, for a received duel.
    /// </summary>
    private void SetDuel(Duel duel, DuelManager manager, bool returnDuel)
    {
        Duel = duel;
        duelManager = manager;
        StartDuelButton?.SetActive(false);
        ReturnDuelButton?.SetActive(returnDuel);
        DeleteDuelButton?.SetActive(returnDuel);
        UnreadDot?.SetActive(duel.Unread);
    }

    private async Task<ReplayInfo?> Fetch(Duel duel, DuelManager manager)
    {
        try
        {
            var replay = await manager.FetchReplayInfo(duel);
            // Cleared before returning, so that HideReplay works again by the time the replay is
            // shown.
            fetchingReplayData = false;
            return replay;
        }
        catch (Exception error)
        {
            // Whatever went wrong on the way, the row says that there is no replay to show rather than waiting for ever.
            EngineLog.Warning("The duel's replay could not be fetched: " + error.Message);
            fetchingReplayData = false;
            if (this.Exists())
            {
                ShowMessage(NoReplayText);
            }

            return null;
        }
    }

    private void Show(ReplayInfo replay, Duel duel)
    {
        if (replayShowing)
        {
            return;
        }

        replayShowing = true;
        // A display left from an earlier opening is reused, and then OnReplayDisplayCreated is not
        // called again.
        var created = !replayDisplay.Exists();
        if (created)
        {
            replayDisplay = NewReplayDisplay(replay, duel);
        }

        if (replayDisplay is null)
        {
            return;
        }

        replayDisplay.ShowReplayDisplay(rootFitter?.Get<SizeFitter>());
        if (created)
        {
            OnReplayDisplayCreated?.Invoke(replayDisplay);
        }
    }

    private ReplayDisplayer? NewReplayDisplay(ReplayInfo replay, Duel duel)
    {
        if (ReplayPrefab is null)
        {
            return null;
        }

        var display = DI.Instantiate(ReplayPrefab, Transform.Parent);
        // Placed under the same parent, one position after the row: for a row at index 3 the
        // display goes to index 4.
        display.Transform.SiblingIndex = Transform.SiblingIndex + 1;
        display.SetReplay(replay, canWatch: true);
        display.Duel = duel;
        display.OnHideComplete += OnReplayHidden;
        return display;
    }

    private void OnReplayHidden(ReplayDisplayer display)
    {
        // The field is cleared only if it still points to this display, so an older one that
        // finishes hiding late cannot drop a newer one. The finished display is destroyed either
        // way.
        if (ReferenceEquals(display, replayDisplay))
        {
            replayDisplay = null;
        }

        display.SceneObject.Destroy();
    }

    private void ShowMessage(string text)
    {
        if (StatusMessage() is not { } message)
        {
            return;
        }

        message.SetMessage(text, OnMessageDelete);
        message.Expand();
        // Recorded so that the next press of either button collapses the strip.
        messageShowing = true;
    }

    /// <summary>
    /// The callback is looked up at the press, so it may be set after the strip was made.
    /// </summary>
    private void OnMessageDelete(DuelsStatusMessage message) => OnMessageDeleteCallback?.Invoke(message);

    /// <summary>The strip beneath the row, made the first time it is needed.</summary>
    private DuelsStatusMessage? StatusMessage()
    {
        // An existing strip is used again with new text. With neither a strip nor a prefab the
        // callers get null and show no message.
        if (statusMessage.Exists() || DuelsStatusMessagePrefab is null)
        {
            return statusMessage;
        }

        statusMessage = DI.Instantiate(DuelsStatusMessagePrefab, Transform.Parent);
        statusMessage.Transform.SiblingIndex = Transform.SiblingIndex + 1;
        statusMessage.RootVerticalFitter = rootFitter;
        return statusMessage;
    }
}
