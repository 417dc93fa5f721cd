/*
 * Applies downloaded records to the game's save in two stages. ApplyChanges wraps ApplyAll, which
 * runs the records one after another over upgrade data and, if all succeed, leaves the result in
 * upgradedData and the ids in appliedGuids. SwapIn then makes a recovered save current and stores
 * it. An error inside ApplyAll is logged and shown as a message, before any swap has taken place.
 */
using Trellon.Util;
using UserData;

namespace Notifications;

public partial class SupportRewardDataRecoveryOverlay
{
    private const string Tag = nameof(SupportRewardDataRecoveryOverlay);

    /// <summary>
    /// Read anew at each use, so after a swap it gives the save that the controller then holds.
    /// </summary>
    private static SaveGame SaveGame => SaveInstanceController.SaveGame;

    private void ApplyChanges()
    {
        if (!this.Exists())
        {
            throw new InvalidOperationException("SupportRewardDataRecoveryOverlay.ApplyChanges: the overlay was destroyed before application could even start!");
        }

        Log.D("SupportRewardDataRecoveryOverlay.ApplyChanges: ready to apply changes");
        // Clears an earlier result, so that a failed run does not leave it in place.
        upgradedData = null;
        var failed = false;
        try
        {
            ApplyAll();
        }
        catch (Exception error)
        {
            failed = true;
            EngineLog.Warning(Tag + ".ApplyChanges: " + error.Message);
            Log.CrashlyticsLogThrownException(error);
        }

        // Reached after success and failure alike, so an error in ApplyAll does not leave the
        // applying flag set.
        fetchedData = null;
        isApplyingData = false;
        Log.D("SupportRewardDataRecoveryOverlay.ApplyChanges: finished applying changes");
        Show(failed ? MessageApplyError : MessageApplySuccess);
    }

    private void ApplyAll()
    {
        if (string.IsNullOrEmpty(fetchedData))
        {
            throw new InvalidOperationException("SupportRewardDataRecoveryOverlay.ApplyChanges: fetchedData is empty!");
        }

        var records = JSONArray.Parse(fetchedData) ?? throw new InvalidOperationException(Tag + ".ApplyChanges: the records are not a list");
        fetchedData = null;
        Log.D("{0}.{1}: {2} data blocks to apply", Tag, "ApplyChanges", records.Length);
        var service = new SupportRewardDataRecoveryApplicationService(VideDizora);
        var root = VessicSaveManager.Instance!.CreateDataForUpgrade();
        List<string> guids = [];
        foreach (var record in records)
        {
            // Each record works on the outcome of the one before. Its id is known only after it is
            // applied, but root is local, so a refused id discards the work done so far.
            root = service.ApplyRecoveryData(root, record.ToString(), out var guid);
            TakeGuid(SaveGame.GameData.SupportData.SupportRewardDataGuids, guids, guid);
        }

        // Reached only when all records went through: an error in the second of three publishes
        // neither ids nor result.
        appliedGuids.AddRange(guids);
        upgradedData = root;
        upgradeSuccess = true;
    }

    /// <summary>Notes a record's id as taken by this download; one that the save or the download took already is refused.</summary>
    public static void TakeGuid(IReadOnlyCollection<string?> usedBySave, List<string> takenByDownload, string guid)
    {
        // The save's own list gains the new ids only in SwapIn, so a repeat within one download is
        // caught by the second list.
        if (usedBySave.Contains(guid) || takenByDownload.Contains(guid))
        {
            throw new InvalidOperationException("SupportRewardDataRecoveryOverlay.ApplyChanges: guid:" + guid + " has already been used!");
        }

        takenByDownload.Add(guid);
    }

    /// <summary>Makes the recovered save the current game, and notes its records as used in it.</summary>
    private void SwapIn(MainData recovered)
    {
        VessicSaveManager.Instance!.ApplyUpgradeData(recovered, synchronize: false);
        // Must follow the swap, so that the ids enter the recovered save and not the one being
        // replaced; saving last stores both together.
        SaveGame.GameData.SupportData.SupportRewardDataGuids.AddRange(appliedGuids);
        SaveInstanceController.SaveGameNow();
    }
}
