using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>Steps into the clubhouses that journeys and pictures share.</summary>
public static class ClubhouseSteps
{
    extension(GameDriver game)
    {
        /// <summary>From the home page: a profile at the level that opens clubhouses, and the clubhouse page.</summary>
        public void OpenClubhousesAtLevelThree()
        {
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn();
            game.CurrentSave.Experience.Level = 3;
            game.GoToPage(PageType.Clubhouse);
        }

        /// <summary>Waits until the page has read the player's clubhouse; the change of clubhouse then shows.</summary>
        public void WaitForClubhouses() => game.WaitUntil(() => Clubhouse.Loaded, limit: 60, "the clubhouses to load");

        /// <summary>Answers the question of the dialog on screen.</summary>
        public void Answer(string button)
        {
            game.WaitFor($"{button} Button", limit: 10);
            game.Tap($"{button} Button");
        }
    }
}
