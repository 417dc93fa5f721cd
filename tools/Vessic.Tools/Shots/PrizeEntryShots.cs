using Events;
using Ormel.UI;
using Trellon.Util;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tools;

/// <summary>The form for an event's prize draw.</summary>
public sealed class PrizeEntryShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        // Opened before the menu and its arrival prompts are done, the form would be left behind the menu's own overlays.
        game.WaitForHome();
        var submitter = game.Service<IInstantiator>().Instantiate(PrizeEntryScreens.Submitter);
        submitter.Show(null);
        var form = game.WaitFor<AppPlayerDataOverlay>();
        if (form.GetInParent<Canvas>() is null)
        {
            RootCanvas(0, Backdrop().Stretch(), form);
        }

        game.Wait(0.5f);
        form.Prize.Text = "A weekend at Mossbend";
        game.Tap("Name Field");
        game.Type("Zoé Fairweather");
        game.Picture("prize-entry");
    }
}
