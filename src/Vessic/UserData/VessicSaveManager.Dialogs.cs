/*
 * Brings the save manager's messages, conflicts and load failures to the player through _dialogs.
 * A conflict is settled without a question when the local save has no meaningful progress;
 * otherwise the player's answer goes through ApplyChoiceAsync to ResolveAsync. For a save of
 * another environment, HandleDataLoss switches to a backing in memory and offers support, handing
 * the real backing along to LeaveSupport, which may put it back.
 */
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Util;
using Tutorials;

namespace UserData;

public partial class VessicSaveManager
{
    // Typed as the name on the support form, this gives up a save of the wrong environment.
    private const string DeleteDataPassphrase = "Delete My Data";

    /// <summary>
    /// Keys of the conflicts whose dialog is open. A key is added just before its dialog is shown
    /// and removed by the last callback given to AskWhichSave.
    /// </summary>
    private readonly HashSet<string> _currentConflictResolutionKeys = [];

    protected override void DisplayMessage(Message message, params object?[] arguments)
    {
        switch (message)
        {
            case Message.LinkedToAnotherAccountKnown or Message.LinkedToAnotherAccountUnknown:
                _dialogs.SignInAgain(CurrentSaveGame, Provider());
                break;
            case Message.RestoreLoginError:
                _dialogs.ReportRestoreLoginError(CurrentSaveGame, Provider());
                break;
            default:
                _dialogs.Alert(GetMessage(message, arguments), GetMessageTitle(message, arguments));
                break;
        }

        // Only for messages that carry the provider as their third argument. As a local function
        // it runs in those cases alone, so other messages may have fewer arguments.
        IdentityProvider Provider() => (IdentityProvider)arguments[2]!;
    }

    protected override void ReportIncompatibleVersion(Message message, params object?[] arguments)
    {
        // One alert leads to the store and the other quits the game, so neither offers a way to
        // play on with data this version cannot load.
        _dialogs.Alert(GetMessage(message, arguments), GetMessageTitle(message, arguments), AppStoreExtensions.OpenCurrentStore);
        _dialogs.Alert("Please Upgrade to Continue.", "Unsafe to Load Data", () => ApplicationUtils.Quit(), "Quit");
    }

    protected override void PresentConflictToUser(MainData local, MainData remote, string conflictKey)
    {
        // The remote save wins without a question, as there is nothing here worth asking about.
        // The call is not awaited, so this method returns before the conflict is resolved.
        if (!SaveConflictRules.HasMeaningfulProgress(local))
        {
            ResolveAsync(useRemoteData: true, conflictKey, manualResolution: false);
            return;
        }

        // Add returns false for a key already in the set, so a conflict "sync:7" reported again
        // while its dialog is open does not open a second one.
        if (!_currentConflictResolutionKeys.Add(conflictKey))
        {
            Trace($"already showing conflict dialog for (resolutionKey:{conflictKey})");
            return;
        }

        Trace($"showing conflict dialog: (resolutionKey:{conflictKey})");
        NotificationCenter.DefaultCenter.PostNotification(ConflictSceneWillDisplayNotification, this);
        _dialogs.AskWhichSave(
            local,
            remote,
            conflictKey,
            useRemote => ApplyChoiceAsync(useRemote, conflictKey),
            () => _currentConflictResolutionKeys.Remove(conflictKey));
    }

    /// <summary>A save of another build environment is played from memory, so that nothing overwrites it.</summary>
    protected override bool HandleDataLoss(ErrorCode code, ref SaveGame? saveGame)
    {
        // Other errors, and a load that gave no save game, are left to the caller by returning
        // false.
        if (code != ErrorCode.ValidationError || saveGame is not { IsInWrongEnvironment: true })
        {
            return false;
        }

        // The load has just announced that progress will be lost, which is not so.
        _dialogs.WithdrawLastMessage();

        // Held on to before the switch, since the record is copied from it and LeaveSupport may
        // need it again.
        var storage = Backing;
        Backing = new EphemeralSaveBacking();
        if (storage.GetData() is { } record)
        {
            Backing.PutData(record);
        }

        OfferSupport(storage);
        return true;
    }

    private async Task ApplyChoiceAsync(bool? useRemote, string conflictKey)
    {
        // Null means that no choice was made, and then the conflict stays unresolved.
        if (useRemote is { } remote)
        {
            await ResolveAsync(useRemoteData: remote, conflictKey, manualResolution: true);
        }
    }

    private void OfferSupport(SaveBacking storage)
    {
        const string Apology = "Sorry, there's been a mix-up on our end. We're working on the issue. "
            + "Please feel free to contact support in the meantime.";
        _dialogs.OfferSupport(Apology, "Load Error", () => OpenSupport(storage), () => ApplicationUtils.Quit());
    }

    private void OpenSupport(SaveBacking storage)
    {
        ManualTutorialLauncher.EndAndDisableTutorial(CurrentSaveGame);
        _dialogs.OpenSupportForm(() => LeaveSupport(storage));
    }

    private void LeaveSupport(SaveBacking storage)
    {
        // The comparison is exact, so "delete my data" does not match and the game quits.
        if (CurrentSaveGame.GameData.SupportData.Name == DeleteDataPassphrase)
        {
            // The real backing must be back before the reset. Otherwise the reset would act on the
            // copy in memory, and the stored save would be met again at the next start.
            Backing = storage;
            ResetGameWithoutSignOut();
        }
        else
        {
            ApplicationUtils.Quit();
        }
    }
}
