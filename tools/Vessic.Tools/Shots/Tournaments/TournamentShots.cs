namespace Vessic.Tools;

/// <summary>The tournaments page behind its cover and open, a tournament's overlay and board, a run's dialogs and its timer.</summary>
public sealed class TournamentShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.GoToPage(Menu.NavigationDotViewModel.PageType.Tournament);
        game.Picture("tournaments-01-cover");
        var save = game.CurrentSave;
        while (save.Experience.Level < 3)
        {
            save.Experience.AwardExperience(save.Experience.ExperienceToNextLevel() - save.Experience.Experience);
        }

        game.Wait(1);
        game.MakeTournamentProfile();
        game.UnlockTournaments();
        game.Wait(2);
        game.Picture("tournaments-02-page");
        game.OpenTournament(TournamentSteps.DailyName);
        game.Picture("tournaments-03-overview");
        game.Tap("View Button");
        game.Wait(2);
        game.Picture("tournaments-04-prizes");
        game.Tap("View Button");
        game.Wait(1.5f);
        game.Tap("Rules Button");
        game.Wait(1);
        game.Picture("tournaments-05-rules");
        game.Tap("Got it! Button");
        game.Wait(1);
        game.Tap("Enter Button");
        game.WaitFor("Let's go! Button", limit: 60);
        game.Wait(0.6f);
        game.Picture("tournaments-06-welcome");
        game.Tap("Let's go! Button");
        game.WaitFor<PreGameOverlay>();
        game.Wait(1);
        game.Picture("tournaments-07-pregame");
        game.Tap("Go Button");
        game.WaitUntil(() => VodiControlBehaviour.Instance is not null, limit: 90);
        game.WaitForTurn();
        game.Wait(2);
        game.Picture("tournaments-08-timer");
    }
}
