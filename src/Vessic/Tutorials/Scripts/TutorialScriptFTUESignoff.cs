namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Ends the first-time flow.</summary>
public class TutorialScriptFTUESignoff : TutorialScript
{
    public TutorialScriptFTUESignoff(
        string tileFlipNotification, string unlockSoloNotification, Action<Action?> giveGift, Action? onComplete)
        : base(onComplete)
    {
    }
}
