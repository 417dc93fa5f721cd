/*
 * Lets the home prompt chain go on unless an update is both due and forced. In that case it shows
 * the update prompt, waits for its callback and returns false, which makes HomePromptsManager drop
 * the prompts queued behind it.
 */
using Trellon.DependencyInjection;
using Trellon.Pelmar;
using Trellon.Pelmar.Version;

namespace Menu;

/// <summary>Goes no further with a version that must be updated.</summary>
public class HomePromptForcedUpdate : HomePrompt
{
    [InjectedProperty]
    public UpdateManager UpdateManager { get; set; } = null!;

    public override async Task<bool> Activate(CancellationToken cancellationToken)
    {
        if (UpdateManager.GetPromptToShow() != UpdatePromptType.Update || !UpdateManager.IsForcedUpdate)
        {
            return true;
        }

        await WhenCalledBack(done => HomePageController.Instance!.AppUpdateManagerBehaviour.ShowPrompt(done));
        return false;
    }
}
