using Ormel.Audio;

namespace Vessic.Tools;

/// <summary>Each of the house films that rewarded ads play: a shot, the next, the end card and the close after the end.</summary>
public sealed class AdFilmShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.WaitForFilms();
        game.OpenSpeedUp();
        for (var film = 1; film <= 3; film++)
        {
            game.Tap("Add Time Button");
            var window = game.WaitForFilm();
            game.Wait(1.5f);
            game.Picture($"film-{film}-a-{window.Player.Clip!.Name}");
            game.Wait(5);
            game.Picture($"film-{film}-b");
            game.Wait(7.5f);
            game.Picture($"film-{film}-c-end-card");
            game.WaitUntil(() => window.HasEnded, limit: 10);
            game.Wait(0.8f);
            game.Picture($"film-{film}-d-ended");
            game.Tap("Close Film Button");
            game.WaitUntil(() => !AudioListener.Paused, limit: 10);
            game.Wait(1);
        }
    }
}
