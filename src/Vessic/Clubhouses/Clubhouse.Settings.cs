/*
 * Writes edits of a loaded clubhouse to the backend and copies them into Data and Summary once the
 * backend has accepted them. SyncWithServer chains the three writes, each started by the success
 * of the one before, and a value that has not changed skips its call. The steps share
 * Data.version, which SyncData sends along, so the other two steps also keep it up to date.
 * Screens are told only when this is the player's current clubhouse.
 */
using Network.Data;
using Trellon.Util;

namespace Network;

/// <summary>Sending a changed name, settings and openness to the backend, with the group version checked and one retry.</summary>
public partial class Clubhouse
{
    /// <summary>
    /// A failure ends the chain but does not undo earlier steps: if the settings are refused, a new
    /// name stays in force and the openness is not sent.
    /// </summary>
    public void SyncWithServer(bool open, string name, ClubhouseDataData settings, Action? success, Action<BrainCloudFailureData>? failure) =>
        SyncName(name, () => SyncData(true, settings, () => SyncOpenState(open, success, failure), failure), failure);

    public void SyncName(string name, Action? success, Action<BrainCloudFailureData>? failure)
    {
        if (string.Equals(name, Data.name, StringComparison.Ordinal))
        {
            success?.Invoke();
            return;
        }

        Groups.UpdateGroupName(Data.groupId ?? "", name, (_, _) =>
        {
            (Data.name, Summary.name) = (name, name);
            // The reply is not read here, so the version is counted up locally. SyncData, next in
            // the chain, sends this number.
            Data.version++;
            RaiseIf(IsCurrent);
            success?.Invoke();
        }, BrainCloudCallbackUtil.GenericOnFailureCallback(failure));
    }

    public void SyncData(bool retryOnVersionMismatch, ClubhouseDataData settings, Action? success, Action<BrainCloudFailureData>? failure)
    {
        if (settings.Equals(Data.data))
        {
            success?.Invoke();
            return;
        }

        Groups.UpdateGroupData(Data.groupId ?? "", Data.version, settings.ToString(), GroupReply.Read(nameof(SyncData), data =>
        {
            // This comparison has to come before Data.data is replaced, since afterwards both
            // sides would be the same object.
            if (settings.happyHourInTimeZone != Data.data.happyHourInTimeZone || settings.happyHourTimeZone != Data.data.happyHourTimeZone)
            {
                settings.lastHappyHourChangeTime = TimeUtil.CurrentTime;
            }

            Data.data = settings;
            Apply(data, includePendingMembers: true);
            RaiseIf(IsCurrent);
            success?.Invoke();
        }, failure), (status, code, error, _) =>
        {
            if (status == 400 && code == VersionMismatch && retryOnVersionMismatch)
            {
                // The refresh fetches the current version, and the same settings are then sent
                // once more. Passing false stops a second mismatch from looping. If the refreshed
                // settings already equal the wanted ones, the second call succeeds without
                // writing.
                Refresh(includePendingMembers: false, () => SyncData(false, settings, success, failure), failure);
                return;
            }

            BrainCloudCallbackUtil.CallGenericFailure(new BrainCloudFailureData(status, code, error), failure);
        });
    }

    public void SyncOpenState(bool open, Action? success, Action<BrainCloudFailureData>? failure)
    {
        if (open == Summary.isOpenGroup)
        {
            success?.Invoke();
            return;
        }

        Groups.SetGroupOpen(Data.groupId ?? "", open, GroupReply.Read(nameof(SyncOpenState), data =>
        {
            Summary.isOpenGroup = open;
            // A reply without a version keeps the number already held.
            Data.version = data["version"]?.GetValue<long>() ?? Data.version;
            RaiseIf(IsCurrent);
            success?.Invoke();
        }, failure), BrainCloudCallbackUtil.GenericOnFailureCallback(failure));
    }
}
