namespace Vessic.Tools;

/// <summary>The splash, the loading screen and the first sight of the menu.</summary>
public sealed class StartupShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.Wait(0.7f);
        game.Picture("startup-1-splash");
        game.Wait(1.2f);
        game.Picture("startup-2-title");
        game.WaitFor("Loading Screen");
        game.Wait(0.65f);
        game.Picture("startup-3-loading");
        game.WaitForMenu();
        game.Picture("startup-4-menu");
    }
}
