using Trellon.Messages;
using Trellon.Saving;
using UserData;

namespace Menu;

/// <summary>
/// Asks the player which of two saves to keep: the one on this device, or the one that came from the cloud or from support.
/// It closes with <see cref="DialogResult.No"/> for the remote one. The save manager decides what the answer does.
/// </summary>
public class MergeConflictDialog : VessicDialog
{
    public const string RecoveryTitle = "Data Recovery";
    public const string RecoveryMessage =
        "You have been sent recovery data. Tap \"Remote Data\" on the right to accept it. Your current game will be replaced.";

    public MainDataContentsDisplayer Local = null!;
    public MainDataContentsDisplayer Remote = null!;

    public void Initialize(MainData local, MainData remote, string conflictKey)
    {
        if (AbstractSaveManager.IsRecoveryConflict(conflictKey))
        {
            Message = RecoveryMessage;
            TitleText = RecoveryTitle;
        }

        Local.DisplayData(local);
        Remote.DisplayData(remote);
    }
}
