using Trellon.DependencyInjection;
using Vessic.Pelmar.Version;

namespace Vessic.Tools;

/// <summary>The question after an update that asks for feedback, listing what the version improves, and where "Send Feedback" leads.</summary>
public sealed class FeedbackPromptShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        var prompts = new SceneObject().Add<AppUpdateManagerBehaviour>();
        game.Service<ServiceContainer>().BuildUp(prompts);
        prompts.ShowFeedbackPrompt(["Greens read truer in the wind.", "Duels remember your last opponent."], null);
        game.WaitFor("Send Feedback Button");
        game.Wait(1);
        game.Picture("feedback-prompt");
        game.Tap("Send Feedback Button");
        game.Wait(2);
        game.Picture("feedback-contact");
    }
}
