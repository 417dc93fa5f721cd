/*
 * Asks UpdateManager at scene start whether a prompt is due and, if so, leaves the rest to
 * AppUpdateManagerBehaviour, which asks again and may still show nothing, as with feedback below
 * the minimum level.
 */
using Trellon.DependencyInjection;
using Trellon.Pelmar;
using Trellon.Pelmar.Version;

namespace Vessic.Pelmar.Version;

/// <summary>Shows a due update prompt when its scene starts.</summary>
public class GameplaySceneUpdatePromptBehaviour : Component, IInjectOnLoad
{
    public AppUpdateManagerBehaviour AppUpdateManagerBehaviour = null!;

    [InjectedProperty]
    public UpdateManager UpdateManager { get; set; } = null!;

    protected override void OnStart()
    {
        if (UpdateManager.GetPromptToShow() != UpdatePromptType.None)
        {
            AppUpdateManagerBehaviour.ShowPrompt();
        }
    }
}
