using Audio;
using GamePlay;
using Trellon.Messages;
using Trellon.Util;

namespace Menu;

public partial class TransitionControl
{
    private const float AudioFadeSpeed = 2;
    private const int MenuLoadAttempts = 3;

    private int failedMenuLoads;

    /// <summary>Lets go of what the scenes that left no longer use; made once per transition.</summary>
    public IAssetUnloader? UnusedAssetUnloader { get; private set; }

    /// <summary>The sound sources last seen playing while the old scene's audio fades out.</summary>
    public int ActiveAudioSourceCount { get; private set; }

    /// <summary>
    /// Each step says whether it is done. The first that is not ends the frame, and the next frame starts from the top. They
    /// start once the loading screen hides the whole screen, while it is still arriving, and the load ends only once it has
    /// arrived.
    /// </summary>
    private void TransitionControlUpdate()
    {
        var mayRun = TransitionScene is { IsLoaded: true } && MasterDataScene is { IsLoaded: true } && IsScreenHidden;
        if (mayRun
            && HasWork
            && UnloadStartupScenes()
            && UnloadSceneObjects()
            && UnloadUnusedAssets()
            && FadeOutAudio()
            && CompleteLoadingActions()
            && ClearGameMessages()
            && CheckDownloads()
            && LoadSceneObjects())
        {
            CompleteLoad();
        }
    }

    private bool UnloadStartupScenes()
    {
        if (GameSplashScene is not { IsLoaded: true })
        {
            return true;
        }

        GameSplashScene.StartUnload();
        return false;
    }

    private bool UnloadSceneObjects()
    {
        if (ToUnload.Count == 0)
        {
            return true;
        }

        ForEachSceneGroup(ToUnload, group =>
        {
            group.StartUnload();
            group.CancelDownload();
            if (!group.HasLoadedScenes && !group.InProgress)
            {
                Log.CrashlyticsLog($"UnloadSceneObjects: {group}");
                ToUnload.Remove(group);
            }
        });
        ActivateLastLoaded();
        return false;
    }

    private bool UnloadUnusedAssets()
    {
        if (UnusedAssetUnloader is not null)
        {
            return UnusedAssetUnloader.IsDone;
        }

        Log.CrashlyticsLog("Start unloading unused assets");
        UnusedAssetUnloader = CreateAssetUnloader();
        return UnusedAssetUnloader.IsDone;
    }

    private bool FadeOutAudio()
    {
        // A scene that has begun to load may play at once, and must not be faded out or waited for.
        if (ToLoad is [{ } next, ..] && (next.InProgress || next.HasLoadedScenes))
        {
            return true;
        }

        var count = AudioManager.ActiveSourceCount;
        if (count != ActiveAudioSourceCount)
        {
            Log.CrashlyticsLog($"Waiting for {count} audio sources to finish");
            ActiveAudioSourceCount = count;
            AudioManager.FadeOutAll(AudioFadeSpeed);
        }

        return count == 0;
    }

    private bool CompleteLoadingActions()
    {
        if (LoadingActions is not [var action, ..])
        {
            return true;
        }

        if (!action.DidStart)
        {
            Log.CrashlyticsLog($"CompleteLoadingActions Start: {action}");
            action.Start((ToLoad.Newest ?? Loaded.Newest)?.GameContext);
        }
        else if (action.IsDone())
        {
            Log.CrashlyticsLog($"CompleteLoadingActions IsDone: {action}");
            LoadingActions.Remove(action);
            return false;
        }

        // The scene starts to build in the frame that starts the action, while the action's work goes on elsewhere.
        return action.RunsBesideLoad && LoadingActions.Count == 1;
    }

    private bool ClearGameMessages()
    {
        if (!MessageQueueManager.GameMessages.HasQueuedMessages)
        {
            return true;
        }

        MessageQueueManager.WipeGameMessages();
        return false;
    }

    private bool CheckDownloads()
    {
        var download = ToLoad.Select(group => group.GetDownloadCreateIfNeeded())
            .FirstOrDefault(each => each is { DownloadStatus: not TransitionDownload.Status.Finished });
        if (download is null)
        {
            return true;
        }

        transitionVisual?.ShowDownload(download);
        if (download.DownloadStatus == TransitionDownload.Status.Error)
        {
            AbandonGame();
            Events.RegisterForEvent(TransitionEvents.SceneEvent.MenuLoaded, ShowDownloadErrorMessage, DelegatePriority.High);
        }
        else if (download.DownloadStatus == TransitionDownload.Status.Canceled || Input.ConsumeBack())
        {
            GoToMainMenu();
        }

        return false;
    }

    /// <summary>A game that could not even start is not counted as one that the player walked out of.</summary>
    private void AbandonGame()
    {
        SaveManager.CurrentSaveGame.GameData.PendingRewardsData.ClearUnfinishedGame();
        SaveManager.SaveData();
        GoToMainMenu();
    }

    private void ShowDownloadErrorMessage()
    {
        Events.UnRegisterForEvent(TransitionEvents.SceneEvent.MenuLoaded, ShowDownloadErrorMessage);
        MessageQueueManager.GameMessages.QueueAlert(TimeUtil.IsSystemClockDefinitelySetIncorrectly()
            ? "Unable to download. The clock on your device is set incorrectly."
            : "Unable to download. Please check your internet connection and try again.");
    }

    private bool LoadSceneObjects()
    {
        if (ToLoad is not [var group, ..])
        {
            return true;
        }

        try
        {
            group.StartLoad();
        }
        catch (Exception error)
        {
            Log.CrashlyticsLogThrownException(error);
            RecoverFromFailedLoad(group);
            return false;
        }

        // The last scene is kept in the list until the loading screen has arrived and the loading actions are done, so that
        // the screen leaves only after.
        if (!group.IsLoaded || group.InProgress || (ToLoad.Count == 1 && (IsCurrentlyTransitioning || LoadingActions.Count > 0)))
        {
            return false;
        }

        Log.CrashlyticsLog($"LoadSceneObjects: {group}");
        ToLoad.Remove(group);
        Loaded.Add(group);
        ActivateLastLoaded();
        return ToLoad.Count == 0;
    }

    private void RecoverFromFailedLoad(SceneGroup group)
    {
        if (group.SceneName != ControlSceneNames.MainMenu)
        {
            GoToMainMenu();
        }
        else if (++failedMenuLoads >= MenuLoadAttempts)
        {
            // There is nowhere left to fall back to, so the player decides.
            failedMenuLoads = 0;
            ToLoad.Remove(group);
            MessageQueueManager.SystemMessages.QueueMessage(
                "The main menu could not be loaded.", "Something Went Wrong", RetryOrQuit, "Try Again", "Quit");
        }
    }

    private void RetryOrQuit(MessageQueue.MessageResult answer)
    {
        if (answer.Result == DialogResult.No)
        {
            App.Quit();
        }
        else
        {
            GoToMainMenu();
        }
    }

    private void ActivateLastLoaded()
    {
        if (Loaded is [.., var last])
        {
            last.SetActive();
        }
        else
        {
            TransitionScene!.SetActive();
        }

        Loaded.Report();
    }

    private void CompleteLoad()
    {
        Log.CrashlyticsLog("CompleteLoad");
        IAssetUnloader? unloader = UnusedAssetUnloader;
        transitionVisual?.TransitionOut(TransitionComplete);
        UnusedAssetUnloader = null;
        failedMenuLoads = 0;
        HasEverLoadedAnyScene = true;
        var active = RequireActiveGroup();
        active?.EventTrigger.ExecuteLoaded(active.GameContext);

        // The loading screen starts to leave only after this frame has been drawn.
        unloader?.AfterLoad();
    }

    private void TransitionComplete()
    {
        Log.CrashlyticsLog("TransitionComplete");
        var active = RequireActiveGroup();
        active?.EventTrigger.ExecuteTransitionComplete(active.GameContext);
    }

    private SceneGroup? RequireActiveGroup()
    {
        var active = GetActiveSceneGroup();
        EngineLog.Assert(active is not null, "no scene was activated when loading!!!");
        return active;
    }
}
