namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Has the player choose an avatar and a name.</summary>
public class TutorialScriptAvatarUsernameLogin : TutorialScript
{
    public TutorialScriptAvatarUsernameLogin(Action? onComplete)
        : base(onComplete)
    {
    }
}
