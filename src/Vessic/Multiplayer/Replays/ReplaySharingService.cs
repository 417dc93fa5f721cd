/*
 * Registers a handler for replay links, decodes the replay a link carries and leads the player to
 * a prompt to watch it. Initialize has to run before links reach the handler.
 * HandleDynamicLinkReplayData starts a name lookup and a timer, and both end in
 * ProceedToReplayFromDynamicLink, which either prompts or leaves a wait for the menu or the
 * tutorial. These paths share one waiting flag, cleared by the path that prompts. Play also serves
 * saved replays, and keeps the search it starts so that it can be cancelled.
 */
using Analytics;
using GamePlay;
using Menu;
using Ormel.UI;
using Trellon.Messages;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Network;

/// <summary>
/// How a replay leaves the device and comes back to it. A replay that arrives through a link waits for the main menu and the
/// first-time tutorial, and for its sharer's name at most half a second, and then the player is asked whether to watch it.
/// </summary>
public partial class ReplaySharingService(
    MessageQueueManager messageQueueManager,
    TransitionControl transitionControl,
    TutorialManager tutorialManager,
    VersusGameStarterManager versusGameStarterManager,
    DynamicLinksService dynamicLinksService,
    INameReplacer nameReplacer,
    VessicSaveManager saveManager,
    IThreadingUtil threadingUtil)
{
    public const string ReplaySharingLinkTag = "replay";
    public const string ReplayDataFlag = "ReplayData";
    public const float WaitingForResponseFromBrainCloudMaxTime = 0.5f;

    /// <summary>
    /// True from the arrival of a link until the prompt is shown, so it stays set while the menu or
    /// the tutorial is awaited, not just during the name lookup.
    /// </summary>
    private bool waitingForResponseFromBrainCloud;
    private object? waitForTutorialObserver;
    private VodiDelegate? waitForMenu;
    private Search? replaySearch;

    public void Initialize()
    {
        dynamicLinksService.RegisterCallback(ReplayDataFlag, HandleDynamicLinkReplayData);
        EngineLog.Info("registered for replay flag");
    }

    /// <summary>The link-safe form of a Base64 text: no padding, and "-" and "_" for "+" and "/".</summary>
    public static string MakeBase64StringUrlSafe(string base64) =>
        base64.Replace("=", "", StringComparison.Ordinal).Replace('+', '-').Replace('/', '_');

    public static string MakeUrlSafeStringBase64(string linkSafe)
    {
        var base64 = linkSafe.Replace('-', '+').Replace('_', '/');
        // Restores the padding that the link form dropped, up to the next multiple of four: 10
        // characters get (4 - 2) % 4 = 2 signs, while 12 get (4 - 0) % 4 = 0. The outer remainder
        // keeps a full group from gaining four.
        return base64.PadRight(base64.Length + ((4 - (base64.Length % 4)) % 4), '=');
    }

    public void HandleDynamicLinkReplayData(string value)
    {
        AnalyticsEvents.ReplaySharing.ReplayLinkClicked();
        var text = MakeUrlSafeStringBase64(value);
        var replay = ReplayInfo.FromBase64String(text);
        if (replay.IsEmpty)
        {
            throw new InvalidOperationException("invalid replay data loaded from url: " + text);
        }

        saveManager.CurrentSaveGame.GameData.ReplayData.ClickedSharedReplayUserIds.Add(replay.Player.GameId.UserId);
        // Set before the lookup starts, because AskForSharerName proceeds at once when there is no
        // friend service, and ProceedToReplayFromDynamicLink returns without prompting while the
        // flag is false.
        waitingForResponseFromBrainCloud = true;
        AskForSharerName(replay);
        threadingUtil.RunLater(() => ProceedToReplayFromDynamicLink(replay), WaitingForResponseFromBrainCloudMaxTime);
    }

    /// <summary>
    /// Reached from both the name lookup and the timer. Whichever comes first and finds nothing to
    /// wait for clears the flag and prompts; the later one then sees the flag cleared and returns.
    /// </summary>
    public void ProceedToReplayFromDynamicLink(ReplayInfo replay)
    {
        if (!waitingForResponseFromBrainCloud || WaitForMenu(replay) || WaitForTutorial(replay))
        {
            return;
        }

        waitingForResponseFromBrainCloud = false;
        PromptToWatchReplay(replay);
    }

    /// <summary>
    /// Returns false when the menu is open and settled, so the caller may go on. True means that a
    /// callback now holds the replay and will continue once the transition to the menu completes.
    /// </summary>
    public bool WaitForMenu(ReplayInfo replay)
    {
        if (transitionControl.IsInMainMenu && !transitionControl.IsCurrentlyTransitioning)
        {
            return false;
        }

        // The lookup and the timer can both get here for one link, so the earlier registration is
        // dropped first; otherwise two callbacks would prompt.
        StopWaitingForMenu();
        waitForMenu = () =>
        {
            StopWaitingForMenu();
            // The tutorial may still be unfinished when the menu opens, in which case the wait
            // passes on to the tutorial observer and the flag stays set.
            if (!WaitForTutorial(replay))
            {
                waitingForResponseFromBrainCloud = false;
                PromptToWatchReplay(replay);
            }
        };
        transitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.TransitionToMenuComplete, waitForMenu, DelegatePriority.Medium);
        EngineLog.Info("Have to wait for the main menu before prompting to watch the replay");
        return true;
    }

    /// <summary>
    /// The counterpart of WaitForMenu, with the same meaning of the result: true means that the
    /// observer has taken over and the caller must stop.
    /// </summary>
    public bool WaitForTutorial(ReplayInfo replay)
    {
        if (tutorialManager.HasReachedTileQuestSequence)
        {
            return false;
        }

        StopWaitingForTutorial();
        waitForTutorialObserver = NotificationCenter.DefaultCenter.AddObserver(
            _ =>
            {
                StopWaitingForTutorial();
                // The player may have left the menu by the time the tile is flipped, so the menu
                // is checked again before prompting.
                if (!WaitForMenu(replay))
                {
                    waitingForResponseFromBrainCloud = false;
                    PromptToWatchReplay(replay);
                }
            },
            TutorialScriptFirstTileFlip.FirstTileFlipNotification);
        EngineLog.Info("Have to wait for the tutorial before prompting to watch the replay");
        return true;
    }

    public async void PromptToWatchReplay(ReplayInfo replay)
    {
        var name = replay.Player.Name;
        // The sharer is named only if a name is known and the replacer has no substitute for it;
        // otherwise the question stays anonymous. The name is read here, so a lookup that answers
        // during a wait still counts.
        var named = !string.IsNullOrWhiteSpace(name) && !nameReplacer.CheckNameReplacement(name, out _);
        var message = named ? $"Would you like to watch the replay shared by {MarkupText.Plain(name)}?" : "Would you like to watch the shared replay?";
        EngineLog.Info("Prompting to watch the shared replay");
        var answer = await messageQueueManager.GameMessages.QueueMessageAsync(message, "Shared Replay", "Yes", "No");
        if (answer.Result == DialogResult.Yes)
        {
            AnalyticsEvents.ReplaySharing.ReplayWatched(ShareLocation.Social);
            Play(replay);
        }
    }

    public void Play(ReplayInfo? replay)
    {
        if (replay is null || replay.IsEmpty)
        {
            throw new InvalidOperationException("Trying to play an empty replay!");
        }

        // An earlier search is cancelled before its reference is overwritten, since
        // CancelReplaySearch can reach just the one stored in the field.
        CancelReplaySearch();
        replaySearch = versusGameStarterManager.StartReplaySearch(replay, "", null);
    }

    public void CancelReplaySearch()
    {
        if (replaySearch is not null)
        {
            versusGameStarterManager.CancelSearch(replaySearch);
        }
    }

    /// <summary>
    /// Success, failure and a missing friend service all lead on to ProceedToReplayFromDynamicLink,
    /// so a failed lookup costs the name and not the prompt.
    /// </summary>
    private void AskForSharerName(ReplayInfo replay)
    {
        var friends = BcwInit.Bcw.FriendService;
        if (friends is null)
        {
            ProceedToReplayFromDynamicLink(replay);
            return;
        }

        friends.GetSummaryDataForProfileId(
            replay.Player.GameId.UserId,
            GroupReply.Read(nameof(AskForSharerName), data => NameFrom(replay, data), _ => ProceedToReplayFromDynamicLink(replay)),
            BrainCloudCallbackUtil.GenericOnFailureCallback(_ => ProceedToReplayFromDynamicLink(replay)));
    }

    private void NameFrom(ReplayInfo replay, System.Text.Json.Nodes.JsonObject data)
    {
        if (data["profileName"] is System.Text.Json.Nodes.JsonValue value && value.TryGetValue<string>(out var name))
        {
            // Written into the replay itself, which the waiting callbacks also hold, and before
            // proceeding, so that the prompt can use it.
            replay.Player.Name = nameReplacer.CheckNameReplacement(name, out var shown) ? shown : name;
        }

        ProceedToReplayFromDynamicLink(replay);
    }

    private void StopWaitingForMenu()
    {
        if (waitForMenu is not null)
        {
            transitionControl.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.TransitionToMenuComplete, waitForMenu);
            waitForMenu = null;
        }
    }

    private void StopWaitingForTutorial()
    {
        if (waitForTutorialObserver is not null)
        {
            NotificationCenter.DefaultCenter.RemoveObserver(waitForTutorialObserver);
            waitForTutorialObserver = null;
        }
    }
}
