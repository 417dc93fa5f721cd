namespace Vessic.Tools;

/// <summary>A signed-in player's avatar screen, the reminder before signing out, and the home page of the fresh game after it.</summary>
public sealed class SignOutShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.SignInAs("Ann Putter");
        game.OpenAvatarCreation();
        game.Wait(1);
        game.Picture("sign-out-1-signed-in");
        TapAndPicture(game, "Sign Out Button", "Yes Button", "sign-out-2-reminder", settle: 0.5f);
        game.Tap("Yes Button");
        game.Wait(3);
        game.WaitForHome();
        game.Wait(1);
        game.Picture("sign-out-3-fresh");
    }
}
