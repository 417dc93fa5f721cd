using Notifications;
using RedaRuzaRavi;
using Trellon.DesignConsole;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace DesignConsole;

/// <summary>
/// Support's reward tools on the data recovery screen: the differences between two states of a save as a recovery record,
/// a snapshot to compare against later, and the record's screen, from which it is uploaded for a player.
/// </summary>
public static partial class SupportRewardDataRecoveryScreen
{
    public const int SupportBuildNumber = 8782;

    private static string? differences;
    private static MainData? recordedSnapshotData;

    /// <summary>The working copy as a save root, stamped as support's.</summary>
    public static MainData WithSupportMetadata(SaveGame saveGame)
    {
        var manager = VessicSaveManager.Instance!;
        var metadata = new Metadata(manager.CurrentAppVersion, manager.MinAppVersion, SupportBuildNumber)
        {
            SavingDeviceName = AppDataRecoveryScreen.SupportDeviceName,
        };
        return new MainData(saveGame, metadata);
    }

    public static void FindDifferences(ButtonClickParameters click, MainData reference, MainData modified)
    {
        try
        {
            differences = new SupportRewardDataRecoveryCreationService(VideDizora.Instance).CreateRecoveryData(reference, modified);
            var record = JSONObject.Parse(differences) ?? throw new FormatException("The record is not a JSON object.");
            click.Displayer.PushScreen(new JsonScreen("differences", record, offerUpload: true));
        }
        catch (Exception error)
        {
            click.Displayer.PushScreen(new ErrorScreen(string.Format(
                System.Globalization.CultureInfo.InvariantCulture, "There was a problem gathering the differences:\n\n{0}", error.Message)));
        }
    }

    public static void FindDifferences(ButtonClickParameters click, MainData modified)
    {
        if (recordedSnapshotData is null)
        {
            click.Displayer.PushScreen(new ErrorScreen("No snapshot data recorded!"));
            return;
        }

        FindDifferences(click, recordedSnapshotData, modified);
    }

    public static void RecordSnapshot(ButtonClickParameters click, MainData data)
    {
        recordedSnapshotData = new MainData(
            [.. data.IdentityBytes], [.. data.MetaBytes], [.. data.GameBytes], [.. data.TransactionBytes], [.. data.PreferencesBytes]);
        click.Displayer.PushScreen(new ErrorScreen("snapshot data recorded"));
    }
}
