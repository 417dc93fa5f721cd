namespace UserData;

public partial class VessicSaveManager
{
    private const string SupportOverlayName = "Zendesk Overlay";

    // Typed as the name on the support form, this gives up a save of the wrong environment.
    private const string DeleteDataPassphrase = "Delete My Data";

    private readonly HashSet<string> _currentConflictResolutionKeys = [];

    private MessageQueue SystemMessages => _messageQueueManager.SystemMessages;

    protected override void DisplayMessage(Message message, params object?[] arguments)
    {
        switch (message)
        {
            case Message.LinkedToAnotherAccountKnown or Message.LinkedToAnotherAccountUnknown:
                _signinDialogManager.DisplaySigninDialog(CurrentSaveGame, SigninFlowType.Full, SystemMessages, null, Provider());
                break;
            case Message.RestoreLoginError:
                new SigninErrorFlow(
                    CurrentSaveGame, SigninFlowType.Full, false, _highPriorityGameMessages.Queue, null, Provider(), _signinDialogManager)
                    .StartFlow();
                break;
            default:
                SystemMessages.QueueAlert(GetMessage(message, arguments), GetMessageTitle(message, arguments));
                break;
        }

        IdentityProvider Provider() => (IdentityProvider)arguments[2]!;
    }

    protected override void ReportIncompatibleVersion(Message message, params object?[] arguments)
    {
        SystemMessages.QueueAlert(GetMessage(message, arguments), GetMessageTitle(message, arguments), AppStoreExtensions.OpenCurrentStore);
        SystemMessages.QueueAlert("Please Upgrade to Continue.", "Unsafe to Load Data", () => ApplicationUtils.Quit(), "Quit");
    }

    protected override void PresentConflictToUser(MainData local, MainData remote, string conflictKey)
    {
        if (!SaveConflictRules.HasMeaningfulProgress(local))
        {
            ResolveAsync(useRemoteData: true, conflictKey, manualResolution: false);
            return;
        }

        if (!_currentConflictResolutionKeys.Add(conflictKey))
        {
            Trace($"already showing conflict dialog for (resolutionKey:{conflictKey})");
            return;
        }

        Trace($"showing conflict dialog: (resolutionKey:{conflictKey})");
        NotificationCenter.DefaultCenter.PostNotification(ConflictSceneWillDisplayNotification, this);
        var wait = new AddressableDialogMessage(() => PrefabAtlas.Instance.WaitDialog, ShowAsWaitDialog);
        var choice = new AddressableDialogMessage(
            () => PrefabAtlas.Instance.MergeConflictOverlay,
            window => window.Require<MergeConflictDialog>().Initialize(local, remote, conflictKey));
        SystemMessages.QueueMessage(choice, answer => ApplyChoiceAsync(answer.Result, conflictKey, wait).FireAndForget());
        SystemMessages.QueueMessage(wait);
    }

    /// <summary>A save of another build environment is played from memory, so that nothing overwrites it.</summary>
    protected override bool HandleDataLoss(ErrorCode code, ref SaveGame? saveGame)
    {
        if (code != ErrorCode.ValidationError || saveGame is not { IsInWrongEnvironment: true })
        {
            return false;
        }

        // The load has just announced that progress will be lost, which is not so.
        if (SystemMessages.HasQueuedMessages)
        {
            SystemMessages.Remove(SystemMessages.GetMessageAt(SystemMessages.NumberOfMessages - 1)!.Message, DialogResult.Dismissed);
        }

        var storage = Backing;
        Backing = new EphemeralSaveBacking();
        if (storage.GetData() is { } record)
        {
            Backing.PutData(record);
        }

        OfferSupport(storage);
        return true;
    }

    private static void ShowAsWaitDialog(SceneObject window)
    {
        var dialog = window.Require<VessicDialog>();
        dialog.TitleText = "Synchronizing Data";
        dialog.Message = "Please Wait...";
        dialog.CanCloseWithEscape = false;
    }

    private async Task ApplyChoiceAsync(DialogResult answer, string conflictKey, IQueueableMessage waitDialog)
    {
        try
        {
            // A dialog that was torn down, as at quitting, is no choice: the question comes again with the next conflict.
            if (answer != DialogResult.Destroyed)
            {
                await ResolveAsync(useRemoteData: answer == DialogResult.No, conflictKey, manualResolution: true);
            }
        }
        finally
        {
            SystemMessages.Remove(waitDialog, DialogResult.Dismissed);
            _currentConflictResolutionKeys.Remove(conflictKey);
        }
    }

    private void OfferSupport(SaveBacking storage)
    {
        const string Apology = "Sorry, there's been a mix-up on our end. We're working on the issue. "
            + "Please feel free to contact support in the meantime.";
        SystemMessages.QueueMessage(Apology, "Load Error", OnAnswer, "Support", "Quit");

        void OnAnswer(MessageQueue.MessageResult answer)
        {
            if (answer.Result == DialogResult.Yes)
            {
                OpenSupport(storage);
            }
            else
            {
                ApplicationUtils.Quit();
            }
        }
    }

    private void OpenSupport(SaveBacking storage)
    {
        ManualTutorialLauncher.EndAndDisableTutorial(CurrentSaveGame);
        if (PrefabAtlas.Instance.GetFromName(SupportOverlayName) is { } form)
        {
            OverlayManager.CreateOverlay(form).Get<OverlayController>()!.OnDismiss += () => LeaveSupport(storage);
        }
    }

    private void LeaveSupport(SaveBacking storage)
    {
        if (CurrentSaveGame.GameData.SupportData.Name == DeleteDataPassphrase)
        {
            Backing = storage;
            ResetGameWithoutSignOut();
        }
        else
        {
            ApplicationUtils.Quit();
        }
    }
}
