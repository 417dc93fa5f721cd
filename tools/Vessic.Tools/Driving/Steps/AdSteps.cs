using Ads;
using Ormel.Audio;

namespace Vessic.Tools;

/// <summary>Steps through rewarded films.</summary>
public static class AdSteps
{
    extension(GameDriver game)
    {
        /// <summary>Gives the player an account on the local services, which hand out films only to someone signed in.</summary>
        public void WaitForFilms()
        {
            if (Platform.Accounts.AccountService.DefaultInstance.CurrentUser is null)
            {
                game.MakeProfileWithoutSigningIn();
            }

            game.WaitUntil(() => game.Service<Trellon.Pelmar.IVideoLoader>().Ready, limit: 60, "a rewarded film to be ready");
        }

        /// <summary>Waits for the film that a tap started, and returns its window.</summary>
        public AdFilmWindow WaitForFilm() => game.WaitFor<AdFilmWindow>();

        /// <summary>Watches the film that is showing to its end and closes it.</summary>
        public void WatchFilmToTheEnd()
        {
            var film = game.WaitForFilm();
            game.WaitUntil(() => film.HasEnded, limit: 40, "the film to end");
            game.Tap("Close Film Button");
            game.WaitUntilFilmIsOver(film);
        }

        /// <summary>Skips the film that is showing as soon as it lets the player.</summary>
        public void SkipFilm()
        {
            var film = game.WaitForFilm();
            game.Tap("Skip Film Button", limit: 10);
            game.WaitUntilFilmIsOver(film);
        }

        /// <summary>The game's sound comes back with the film's close, which is also when its result reaches the caller.</summary>
        private void WaitUntilFilmIsOver(AdFilmWindow film)
        {
            game.WaitUntilOnBothClocks(() => !film.Exists() && !AudioListener.Paused, limit: 10, "the film to close");
            game.Step(2);
        }
    }
}
