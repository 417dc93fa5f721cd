/*
 * Gathers what support needs to look into a ticket: the save, issue files, device logs, ids,
 * remote settings and records of the last save conflict. VessicSupportManager calls AttachSave
 * first and then AttachTheRest, and that sequence is the order of the attachments. Texts made here
 * go through Write, which puts them under fixed names in the data folder, while issue and conflict
 * files are attached from their own paths. Nothing is caught here, so a failed write reaches the
 * caller.
 */
using System.Text;
using Network;
using Platform.Bridge;
using Trellon.GameData;
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Support;
using UserData;

namespace Notifications;

/// <summary>Writes the files that go with a ticket into the data folder, and attaches them in the ticket's order.</summary>
public sealed class SupportAttachments(RemoteConfigFetcher? remoteConfig)
{
    public const string SaveDataFile = "saveData";
    public const string NativeLogsFile = "nativeLogs.txt";
    public const string IdsFile = "ids.txt";
    public const string RemoteConfigFile = "remoteConfig.txt";

    /// <returns>The save text's bytes, which go to the save transfer once the ticket is in.</returns>
    public byte[] AttachSave(AppSupportSubmitRequest request)
    {
        // With no save manager the file still goes along, holding a marker text instead of a save.
        var save = Encoding.UTF8.GetBytes(AbstractSaveManager.AbstractInstance?.SaveCurrentDataToString() ?? "<No Save Data>");
        request.AddAttachmentFile(Write(SaveDataFile, save));
        return save;
    }

    public void AttachTheRest(AppSupportSubmitRequest request)
    {
        foreach (var category in IssueManager.GetIssues())
        {
            // The file has to be created before its path is attached.
            IssueManager.CreateDeliverableFile(category);
            request.AddAttachmentFile(IssueManager.GetDeliverableFilePath(category));
        }

        // Null or empty logs add no file.
        if (DeviceBridge.Current.CollectLogMessages(null) is { Length: > 0 } nativeLogs)
        {
            request.AddAttachmentFile(Write(NativeLogsFile, nativeLogs));
        }

        request.AddAttachmentFile(Write(IdsFile, Ids()));
        request.AddAttachmentFile(Write(RemoteConfigFile, RemoteConfig()));
        foreach (var conflict in new[] { VessicSaveManager.LastConflictLocalRecordPath, VessicSaveManager.LastConflictRemoteRecordPath })
        {
            // Either record may be missing, so each is checked by itself.
            if (File.Exists(conflict))
            {
                request.AddAttachmentFile(conflict);
            }
        }
    }

    /// <summary>The device's ids, the backend player's, and the save storage's.</summary>
    public static string Ids()
    {
        // One "key:value" pair a line. Missing values leave their place blank: with nobody logged
        // in, the next line is just "brainCloud:".
        var text = new StringBuilder(string.Join("\n", DeviceUID.GetAllDeviceIDs().Select(id => id.Key + ":" + id.Value)));
        text.Append("\nbrainCloud:").Append(BcwInit.LoggedInUser?.ProfileId);
        var backing = VessicSaveManager.Instance?.Backing;
        text.Append('\n').Append(backing?.IdName).Append(':').Append(backing?.SavingId);
        return text.ToString();
    }

    private static string Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    private static string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(Folders.Data, name);
        // Overwrites the file of the same name, so the folder holds only the latest ticket's copy.
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Without a fetcher the file is still attached, but empty.
    /// </summary>
    private string RemoteConfig() => remoteConfig is null
        ? ""
        : string.Join("\n", remoteConfig.GetKeys().Select(key => key + ": " + remoteConfig.GetStringValue(key)));
}
