namespace Vessic.Tools;

/// <summary>The social network's sign-in window, empty and then filled in, with the password hidden.</summary>
public sealed class SocialSignInShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.OpenAvatarCreation();
        game.Tap("johnDoe Avatar");
        TapAndPicture(game, "Sign In to Save in the Cloud Button", "Social Password Field", "social-sign-in", settle: 0.5f);

        game.Tap("Social Name Field");
        game.Type("Ann Putter");
        game.Tap("Social Password Field");
        game.Type(AccountSteps.PasswordOf("Ann Putter"));
        game.Wait(0.3f);
        game.Picture("social-sign-in-filled");
    }
}
