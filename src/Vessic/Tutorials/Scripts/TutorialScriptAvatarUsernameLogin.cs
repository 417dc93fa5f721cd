using Menu;
using Ormel.UI;
using Trellon.Util;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>After the first-time gift, invites the player to choose a name and an avatar.</summary>
public class TutorialScriptAvatarUsernameLogin(Action? onComplete) : TutorialScript(onComplete)
{
    public const Tutorial TutorialName = Tutorial.AvatarUsernameLogin;

    /// <summary>Asks the avatar in the top bar to draw the eye.</summary>
    public const string AvatarAttentionPulseNotification = "HUD Avatar Attention Pulse";

    public Action? OnCompleteAction => OnComplete;

    public override void QueueTutorial()
    {
        var prompts = Prompts;
        prompts.QueueClickBlock(true);
        prompts.AddPostStepAction(() => Started(TutorialName));
        prompts.QueueDelay(0.6f);
        prompts.QueueClickBlock(false);
        prompts.QueueDot(new Vec2(0.4f, 0.4f), 0.125f, "And one more thing...", true);
        prompts.AddPostStepAction(() => Prompts.ActiveDot?.NudgeToPosition(0.6f, 0.4f));
        prompts.QueueDot(new Vec2(0.6f, 0.6f), 0.19f, "Want to set a <style=action>Username</style> and <style=action>Avatar</style>?", true);
        prompts.QueueDot(new Vec2(0.1f, 0.95f), 0.15f, "To do so, <style=action>tap your Avatar</style>.", true);

        // The dot stands beside the avatar that it names, whatever the window's shape, and stays there.
        TooltipTutorials.PlaceLastDotBeside(prompts, 0.15f, () => PulldownHUD.Instance?.AvatarImage.Transform as UiRect);
        prompts.AddPostStepAction(() =>
        {
            OnCompleteAction?.Invoke();
            foreach (float seconds in new[] { 0.5f, 1.5f, 2.5f })
            {
                ThreadingUtil.Instance.RunLater(() => NotificationCenter.DefaultCenter.PostNotification(AvatarAttentionPulseNotification, this), seconds);
            }
        });

        // The dimming takes the tap that closes the last dot; when that tap is on the avatar, it is the tap the dot asked for.
        prompts.AddQueueEndAction(OpenProfileIfAvatarWasTapped);
    }

    private static void OpenProfileIfAvatarWasTapped()
    {
        if (PulldownHUD.Instance?.AvatarImage.Transform is UiRect avatar && avatar.ContainsScreenPoint(Input.PointerPosition))
        {
            StatsPulldownController.Instance?.AvatarClicked();
        }
    }
}
