using GamePlay;
using RedaRuzaRavi;
using Menu;
using Platform.Bridge;
using Trellon.DesignConsole;
using UserData;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>
/// The loading screen's download panel, on the way to a hole whose content the device does not hold: asked on mobile data,
/// then fetched from a server that has no such bundle, which ends back in the menu with the error.
/// </summary>
public sealed class DownloadShots : ShotSet
{
    private const long HoleBytes = 48L << 20;

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        // A hole that nothing has fetched ahead this run: the first lesson's hole has been made ready at the start.
        GameContext context = game.NewGame(GameType.Solo, [VideDizora.Instance.VodiCourses["Galecrest"].Holes[8]]);
        AddressCatalogue.Remote.Add(new RemoteBundle
        {
            Name = "unshipped-hole",
            Size = HoleBytes,
            Addresses = [.. context.Locations.SelectMany(location => location.GetSceneAddresses())],
        });
        game.Service<GameplayConfigurationConstantsManager>().Constants.OverrideReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        SaveInstanceController.SaveGame.HandManager.AwardStarterClubs();
        OverlayManager.CreateOverlay(PreGameScreen.Overlay).Initialize(context, dismissible: true);
        game.Wait(1);
        game.Tap("Go Button");
        game.WaitForText("This hole has to be downloaded");
        game.Wait(1);
        game.Picture("download-1-required");
        game.ExpectProblem("download error: ");
        game.Tap("Download Button");
        game.Wait(1);
        game.Picture("download-2-downloading");
        game.WaitUntil(() => game.Service<TransitionControl>().IsInMainMenu && !game.Service<TransitionControl>().IsCoveringScreen, limit: 90);
        game.Wait(1);
        game.Picture("download-3-failed");
    }
}
