/*
 * Pictures explanations on an existing save by making them due again. The clubhouse page and its
 * challenge come first, each followed until it is marked seen; then the run returns home, and
 * SpinLesson opens a board hole for the last two pictures.
 */
using GamePlay;
using Menu;
using Tutorials;
using static GamePlay.VodiStates;

namespace Vessic.Tools;

/// <summary>The explanations laid out over their screens: the clubhouse page, its team challenge, and the spin lesson.</summary>
public sealed class TutorialSequenceShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        var progress = game.CurrentSave.TutorialSaveManager;
        // Both marks are cleared before joining, so that the clubhouse's explanations are still to
        // come when its page opens.
        progress.SetTutorialNotDone(TutorialSaveManager.Tutorial.Clubhouses);
        progress.SetTutorialNotDone(TutorialSaveManager.Tutorial.ClubhouseEvents);
        game.JoinAutomaticClubhouse();
        game.WaitForText("Welcome to your", 60);
        game.Wait(1.5f);
        game.Picture("sequence-1-clubhouse-welcome");
        game.FollowTutorial(() => game.Shows("counts <style=action>double"), 60);
        game.Wait(2);
        game.Picture("sequence-2-power-hour");
        // Being marked seen is not enough: the tutorial must also be idle before the event row is
        // tapped.
        game.FollowTutorial(() => TutorialSteps.TutorialIdle && progress.HasSeenTutorial(TutorialSaveManager.Tutorial.Clubhouses), 60);
        game.Tap("Event Row");
        game.FollowTutorial(() => game.Shows("gives its reward"), 30);
        game.Wait(2);
        game.Picture("sequence-3-challenge-tiers");
        game.FollowTutorial(() => TutorialSteps.TutorialIdle && progress.HasSeenTutorial(TutorialSaveManager.Tutorial.ClubhouseEvents), 60);
        game.Tap("Close Button");
        game.GoToPage(NavigationDotViewModel.PageType.Home);
        SpinLesson(game);
    }

    private static void SpinLesson(GameDriver game)
    {
        var board = game.CurrentSave.SinglePlayerManager;
        // Tile 1 of the board is made visible, available and last selected, so that
        // OpenSelectedTile has a playable tile to open whatever the save's progress. The key joins
        // the board's name and the tile's number.
        board.SetTileVisible("CenterBoard|1");
        board.SetTileAvailable("CenterBoard|1");
        board.SetLastSelectedTileOnBoard("CenterBoard", 1);
        game.OpenBoard();
        game.OpenSelectedTile();
        game.Tap("Go Button");
        // The pattern is false while Instance is null, so polling can begin before the hole has
        // loaded; either state counts as the first turn.
        game.WaitUntil(() => VodiControlBehaviour.Instance is { State: State.TeeOff or State.Aiming }, limit: 90, "the first turn");
        game.WaitForText("Where you grab the ball", 30);
        game.Wait(1.5f);
        game.Picture("sequence-4-spin-lesson");
        // The finger is looked for only once the lesson gives input back.
        game.FollowTutorial(() => !game.Service<TutorialManager>().VodiInputBlocked, 60);
        var meter = VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement.VodiSwingUI;
        game.WaitUntil(() => meter.TouchPromptObject.ActiveInHierarchy, 20, "the prompting finger");
        game.Wait(0.35f);
        game.Picture("sequence-5-spin-finger");
    }
}
