namespace Vessic.Tools;

/// <summary>Steps through the profile screen and the social sign-in window.</summary>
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
                game.WaitUntilGone("Avatar Creation Overlay", limit: 60);
            }
        }

        /// <summary>Signs in through the social window and waits until the profile screen shows the account.</summary>
        public void StartSigningInAs(string name)
        {
            game.Tap("Avatar Button");
            game.WaitFor("Avatar Creation Overlay");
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
            game.Tap("Avatar Button");
            game.WaitFor("Avatar Creation Overlay");
            game.FollowTutorial(() => game.CanTap("johnDoe Avatar"), limit: 30);
            game.Tap("johnDoe Avatar");
            if (name is not null)
            {
                game.Tap("Profile Name Field");
                game.Find("Profile Name Field")!.Require<TextField>().Text = "";
                game.Type(name);
            }

            game.Tap("Play Without Signing In Button");
            game.WaitUntilGone("Avatar Creation Overlay", limit: 60);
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
