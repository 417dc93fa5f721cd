namespace Menu;

/// <summary>Asks the player which of two saves to keep. The answer No stands for the remote one.</summary>
public class MergeConflictDialog : Component
{
    public void Initialize(MainData local, MainData remote, string conflictKey)
    {
        // TODO(support): the window, with a MainDataContentsDisplayer for each side
    }
}
