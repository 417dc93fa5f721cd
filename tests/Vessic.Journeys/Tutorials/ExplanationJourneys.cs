/*
 * Drives the game to its self-explaining screens and checks when an explanation appears and when
 * it stays away. Each test hands a script to a Player, which runs it against a GameDriver: the
 * script prepares the save, opens a screen, waits for text, then reads the tutorial progress and
 * TutorialSteps.TutorialIdle. The save has to be prepared before the screen is opened, because
 * opening it is what brings up the explanation. Open reaches the screens that start from the home
 * page, while CoverOf and UnlockButtonOf reach into the blocker over a locked page.
 */
using Menu;
using Menu.HomeScreenTiles;
using Ormel.UI;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;
using static Tutorials.TutorialSaveManager;
using TileType = RedaRuzaRavi.HomeScreenTiles.TileType;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Vessic.Journeys;

public class ExplanationJourneys
{
    // A screen that explains itself does so on the first visit, is marked seen, and is quiet on the next visit.
    [Theory]
    [InlineData(Tutorial.BirdieChaseOverlay, "Welcome to <style=action>Birdie Chase!")]
    [InlineData(Tutorial.Duels, "Welcome to the <style=action>Duels</style> page!")]
    [InlineData(Tutorial.HomescreenTileOverlay, "This is a <style=action>Daily Challenge</style>!")]
    public void A_screen_explains_itself_on_the_first_visit_only(Tutorial tutorial, string text)
    {
        // The script is a static lambda and cannot capture the parameters, so they travel as
        // strings in Notes and the tutorial is parsed back from its name inside.
        using var player = new Player { Notes = { ["tutorial"] = $"{tutorial}", ["text"] = text } };
        player.Play(static game =>
        {
            game.WaitForHome();
            var tutorial = Enum.Parse<Tutorial>(game.Notes["tutorial"]);
            var progress = game.CurrentSave.TutorialSaveManager;
            game.MakeProfileWithoutSigningIn();
            game.CurrentSave.Experience.Level = 3;
            // Clearing the seen mark makes the coming visit count as the first, whatever the save
            // held before.
            progress.SetTutorialNotDone(tutorial);
            Open(game, tutorial);
            game.WaitForText(game.Notes["text"]);
            game.Wait(1);
            game.Picture($"{tutorial}");
            // Both conditions matter: idle alone could hold before the steps are over with, and
            // seen alone could hold while a prompt is still up and in the way of Escape.
            game.FollowTutorial(() => TutorialSteps.TutorialIdle && progress.HasSeenTutorial(tutorial), 60);
            game.Escape();
            game.Wait(1);

            Open(game, tutorial);
            // The pause gives a wrongly repeated explanation time to appear; checked at once, the
            // two assertions below could pass too early.
            game.Wait(2);
            Assert.True(TutorialSteps.TutorialIdle);
            Assert.False(game.Shows(game.Notes["text"]));
        });
    }

    // The tournament page's welcome comes with its unlock.
    [Fact]
    public void The_tournament_page_welcomes_the_player_when_it_is_unlocked() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.MakeProfileWithoutSigningIn();
        // Level 3 is the level the page's own explanation names for opening, so the blocker offers
        // its unlock button here.
        game.CurrentSave.Experience.Level = 3;
        game.GoToPage(NavigationDotViewModel.PageType.Tournament);
        game.Tap(UnlockButtonOf(NavigationDotViewModel.PageType.Tournament));
        game.WaitForText("Welcome to the <style=action>Tournament Page!", 30);
        game.Wait(1);
        game.Picture("tournament-welcome");
        game.FollowTutorial(() => TutorialSteps.TutorialIdle, 60);
        Assert.False(game.CurrentSave.TutorialSaveManager.MenuPageIsLocked("Tournament Page"));
    });

    // The page-lock explanation leads to the quest that opens a page; a page that opens with a level says so instead, and
    // names the one way the game pays experience.
    [Fact]
    public void A_page_that_opens_at_a_level_says_so_and_does_not_send_the_player_to_a_quest() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var progress = game.CurrentSave.TutorialSaveManager;
        // With the blocker lesson marked as not done, the last assertion can tell that tapping the
        // info button did not run it.
        progress.SetTutorialNotDone(Tutorial.MenuPageBlocker);
        game.GoToPage(NavigationDotViewModel.PageType.Tournament);
        game.Tap(CoverOf(NavigationDotViewModel.PageType.Tournament).InfoButton.Get<Button>()!);
        game.WaitForText("Upgrade your clubs to earn experience. The page opens at Level 3.");
        game.Wait(1);
        game.Picture("tournament-how");
        Assert.True(TutorialSteps.TutorialIdle);
        Assert.False(progress.HasSeenTutorial(Tutorial.MenuPageBlocker));
    });

    /// <summary>
    /// Brings up the screen that the given tutorial explains, always starting from the home page.
    /// Duels has a button of its own; any other value goes through the tile board, where
    /// HomescreenTileOverlay looks for a challenge tile and the rest for the Birdie Chase tile.
    /// </summary>
    private static void Open(GameDriver game, Tutorial tutorial)
    {
        game.GoToPage(NavigationDotViewModel.PageType.Home);
        if (tutorial == Tutorial.Duels)
        {
            game.Tap("Duels Button");
            return;
        }

        var board = HomeScreenTileControl.Instance!;
        // The board is read and tapped only after its tiles have turned face up.
        WaitForFaceUp(game, board);
        Func<TileData, bool> wanted = tutorial == Tutorial.HomescreenTileOverlay
            ? static tile => tile.Type == TileType.Challenge
            : static tile => tile is BirdieChaseTileData;
        if (!board.ShownTiles.Values.Any(wanted))
        {
            // The day did not deal the tile; it takes the place of another.
            var dealt = tutorial == Tutorial.HomescreenTileOverlay
                ? VideDizora.Instance.HomeScreenTiles.LiveItems.First(wanted)
                : VideDizora.Instance.HomeScreenTiles.BirdieChaseTile!;
            // Only these four tile types are given up for the wanted one. First throws if the
            // board shows none of them, which fails the test here rather than at a later tap.
            var making = board.ShownTiles.Values.First(each => each.Type is TileType.Announcement or TileType.Challenge or TileType.PromoChallenge or TileType.Deal);
            Assert.True(board.ReplaceTile(making, [dealt], successOnKeep: true));
            WaitForFaceUp(game, board);
        }

        // ShownTiles maps each tile control to its data, so the match is made on the value and the
        // tap goes to the key's button.
        game.Tap(board.ShownTiles.First(pair => wanted(pair.Value)).Key.Button);
    }

    /// <summary>
    /// All is also true of an empty collection, so a board with no tiles passes this wait at once.
    /// </summary>
    private static void WaitForFaceUp(GameDriver game, HomeScreenTileControl board) =>
        game.WaitUntil(() => board.ShownTiles.Keys.All(tile => tile.IsFaceUp), limit: 10, "the tiles to flip in");

    private static Button UnlockButtonOf(NavigationDotViewModel.PageType page) => CoverOf(page).UnlockButton.Get<Button>()!;

    /// <summary>
    /// Works only while the page has an active blocker: the null-forgiving operators check nothing,
    /// so an unlocked page would fail with a null reference here or in the caller.
    /// </summary>
    private static MenuPageBlocker CoverOf(NavigationDotViewModel.PageType page) => MenuNavigationController.Instance!.PageOfType(page)!.ActiveBlocker!;
}
