namespace Vessic.Tools;

/// <summary>
/// The player's own profile outside any clubhouse, from the avatar at the top: the avatar screen that it opens at once for a
/// new player, the profile with the name chosen, its pencil back to the avatar screen, and that screen's avatars stepped
/// along by its arrow.
/// </summary>
public sealed class ProfileShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.OpenAvatarCreation();
        game.FollowTutorial(() => game.CanTap("johnDoe Avatar"), limit: 30);
        game.Wait(1);
        game.Picture("profile-1-first-avatar");
        game.Tap("johnDoe Avatar");
        game.TypeProfileName("Ann Putter");
        game.Tap("Play Without Signing In Button");
        game.WaitUntilGone("Avatar Creation Overlay", limit: 60);
        game.Wait(1);
        game.Picture("profile-2-own");
        TapAndPicture(game, "Edit Avatar Button", "Avatar Creation Overlay", "profile-3-avatar-again");
        game.Tap("Right Arrow");
        game.Wait(1);
        game.Picture("profile-4-avatars-further");
    }
}
