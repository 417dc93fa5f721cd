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

        /// <summary>From the home page: founds an open clubhouse with a founding token given for it, and waits to be its Captain.</summary>
        public void FoundClubhouse()
        {
            game.OpenClubhousesAtLevelThree();
            game.CurrentSave.Inventory.AwardInGame(VideDizora.Instance.ClubhouseCreationToken.ID, 1);
            game.Tap("Find Clubhouse Button");
            game.Tap("Found Clubhouse Button", limit: 60);
            game.WaitFor("Clubhouse Creation Overlay");
            for (var drag = 0; drag < 4; drag++)
            {
                game.Drag(Screen.Size * new Vec2(0.5f, 0.35f), Screen.Size * new Vec2(0.5f, 0.8f));
            }

            game.Tap("Confirm Clubhouse Button");
            game.WaitFor("Team Button", limit: 60);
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
