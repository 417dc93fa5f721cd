/*
 * Weighs a local save against a remote one by the progress in each and by whether they have
 * diverged. RequiresUserAction is true only when both hold meaningful progress and have diverged;
 * AutomaticResolution expects the other cases and asserts if it meets that one. Both rest on
 * HasMeaningfulProgress and HaveDiverged, so a change to either helper shifts both answers
 * together.
 */
using Trellon.Saving;

namespace UserData;

/// <summary>When a save counts as real progress, and which of two wins without asking the player.</summary>
internal static class SaveConflictRules
{
    // What a player spends and plays on the way through the older first-time flow.
    private const int TutorialBasicSpending = 10;
    private const int TutorialGames = 2;

    public static bool HasMeaningfulProgress(MainData root)
    {
        VessicSaveManager.Trace("Checking HasMeaningfulProgress on data saved on " + root.Metadata.SaveDate);
        var game = root.GameData;
        // One passing test is enough, and the limits themselves do not pass: 10 basic spent and 2
        // games started is no progress, while 11 spent or a third game is. Missing quest data
        // compares as false.
        return game.Currency.GetSpent(CurrencyType.Basic) > TutorialBasicSpending
            || game.Currency.GetSpent(CurrencyType.Premium) > 0
            || game.Statistics.TotalGamesStarted > TutorialGames
            || game.QuestData?.CompletedQuests?.Count > 0;
    }

    public static bool RequiresUserAction(MainData local, MainData remote)
    {
        VessicSaveManager.Trace("Checking ConflictResolutionRequiresUserAction");
        var remoteIsMeaningful = HasMeaningfulProgress(remote);
        var localIsMeaningful = HasMeaningfulProgress(local);
        VessicSaveManager.Trace($"Is remote game meaningful: {remoteIsMeaningful}. Is local game meaningful: {localIsMeaningful}");
        if (!remoteIsMeaningful || !localIsMeaningful || !HaveDiverged(local, remote))
        {
            return false;
        }

        VessicSaveManager.Trace("User Action is required");
        return true;
    }

    public static ConflictResolutionType AutomaticResolution(MainData local, MainData remote)
    {
        VessicSaveManager.Trace("Determining automatic resolution...");
        // The remote side is tested first, so when neither save has meaningful progress the local
        // one wins.
        if (!HasMeaningfulProgress(remote))
        {
            return ConflictResolutionType.Local;
        }

        if (!HasMeaningfulProgress(local))
        {
            return ConflictResolutionType.Remote;
        }

        if (HaveDiverged(local, remote))
        {
            VessicSaveManager.DebugAssertFail("Automatic resolution attempted after reporting that manual resolution was required.");
        }

        // Reached when both sides have progress and either do not differ or the remote is this
        // device's own earlier save.
        return ConflictResolutionType.Local;
    }

    private static bool HaveDiverged(MainData local, MainData remote)
    {
        var differs = local.GameData.DiffersFrom(remote.GameData);
        VessicSaveManager.Trace($"Checking ConflictResolutionRequiresUserAction: local.DiffersFrom(remote)={differs}");
        return differs && !AutoResolvesToSameDeviceLocalSave(local, remote);
    }

    /// <summary>Whether the remote side is just this device's own earlier upload of the same game.</summary>
    private static bool AutoResolvesToSameDeviceLocalSave(MainData local, MainData remote)
    {
        var sameId = IsSetAndEqual(local.GameData.SaveID, remote.GameData.SaveID);
        var sameDevice = IsSetAndEqual(local.Metadata.SavingDeviceID, remote.Metadata.SavingDeviceID);
        // Equal dates pass as well. A remote save newer than the local one fails here, so a real
        // difference then counts as diverged even on the same device.
        var laterDate = local.Metadata.SaveDate >= remote.Metadata.SaveDate;
        VessicSaveManager.Trace(
            $"Checking AutoResolvesToSaveDeviceLocalSave: sameID={sameId}, sameDevice={sameDevice}, laterDate={laterDate}");
        return sameId && sameDevice && laterDate;
    }

    /// <summary>
    /// Two missing IDs must not count as a match, or saves of unknown origin would pass as the same
    /// game or device.
    /// </summary>
    private static bool IsSetAndEqual(string? local, string? remote) => !string.IsNullOrEmpty(local) && local == remote;
}
