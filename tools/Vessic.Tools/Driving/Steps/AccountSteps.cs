using Ormel.UI;
using Platform.Backend;
using Trellon.Saving;
using Trellon.Util.Net;
using UserData;

namespace Vessic.Tools;

/// <summary>Steps through the player's own profile, the avatar screen it leads to, and the social sign-in window.</summary>
public static class AccountSteps
{
    /// <summary>The password that the steps give each name, so that a name signs in again on any copy.</summary>
    public static string PasswordOf(string name) => name.ToLowerInvariant() + " putts true";

    extension(GameDriver game)
    {
        /// <summary>From the home page: chooses a first avatar and signs in with the local social account of that name.</summary>
        public void SignInAs(string name)
        {
            game.StartSigningInAs(name);
            if (game.Find("Avatar Creation Overlay") is not null)
            {
                game.Tap("Save Button");
            }

            game.CloseProfile();
        }

        /// <summary>Waits until the game holds its backend account and a token for it; returns the account's id.</summary>
        public string WaitForAccount()
        {
            var auth = game.Service<IAuthService>();
            game.WaitUntil(() => auth.UserId is not null && auth.Token is not null);
            return auth.UserId!;
        }

        /// <summary>Signs in through the social window and waits until the avatar screen shows the account.</summary>
        public void StartSigningInAs(string name)
        {
            game.OpenAvatarCreation();
            game.FollowTutorial(() => game.CanTap("johnDoe Avatar"), limit: 30);
            game.Tap("johnDoe Avatar");
            game.Tap("Sign In to Save in the Cloud Button");
            game.Tap("Social Name Field");
            game.Type(name);
            game.Tap("Social Password Field");
            game.Type(PasswordOf(name));
            game.Tap("Sign In Button");
            game.WaitFor("Sign Out Button", limit: 60);
        }

        /// <summary>From the home page: makes a profile, under the name typed when one is given, and plays on without an account.</summary>
        public void MakeProfileWithoutSigningIn(string? name = null)
        {
            game.OpenAvatarCreation();
            game.FollowTutorial(() => game.CanTap("johnDoe Avatar"), limit: 30);
            game.Tap("johnDoe Avatar");
            if (name is not null)
            {
                game.TypeProfileName(name);
            }

            game.Tap("Play Without Signing In Button");
            game.CloseProfile();
        }

        /// <summary>Waits for the home page, makes a profile there without an account, and waits for the services' login.</summary>
        public void MakeProfileAndLogIn()
        {
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn();
            game.WaitUntil(() => BackendWrapper.Instance.Authenticated);
        }

        /// <summary>On the avatar screen: types the name in place of the one in the field.</summary>
        public void TypeProfileName(string name)
        {
            game.Tap("Profile Name Field");
            game.Find("Profile Name Field")!.Require<TextField>().Text = "";
            game.Type(name);
        }

        /// <summary>
        /// From the home page: the player's own profile, then the avatar screen from its avatar. A player who has not made a
        /// profile yet is shown the avatar screen at once.
        /// </summary>
        public void OpenAvatarCreation()
        {
            game.Tap("Avatar Button");
            game.WaitFor("Clubhouse Member Overlay");
            if (game.Find("Avatar Creation Overlay") is null)
            {
                game.Tap("Edit Avatar Button");
            }

            game.WaitFor("Avatar Creation Overlay");
        }

        /// <summary>Once the avatar screen has gone, closes the profile beneath it, if one is open.</summary>
        public void CloseProfile()
        {
            game.WaitUntilGone("Avatar Creation Overlay", limit: 60);
            if (game.Find("Clubhouse Member Overlay") is not { } profile)
            {
                return;
            }

            game.Tap(profile.SelfAndDescendants().First(each => each.Name == "Close Button"));
            game.WaitUntilGone("Clubhouse Member Overlay");
        }

        /// <summary>Saves and waits until the cloud has what was saved, or the attempt has failed.</summary>
        public bool SaveToTheCloud()
        {
            var manager = game.Service<VessicSaveManager>();
            manager.SaveData(force: true);
            var sync = manager.SynchronizeAsync(syncAgainEvenIfAlreadySyncing: true);
            game.WaitUntil(() => sync.IsCompleted, limit: 60);
            return sync.Result == AbstractSaveManager.SyncResult.Success;
        }
    }
}
