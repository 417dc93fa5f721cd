/*
 * Greets the player on the home page, turns the tiles over and leads to the play button.
 * QueueTutorial lays out the steps; FlipTiles runs once the welcome dot is over, and taps stay
 * blocked for 1.5 seconds while the tiles settle. A final step then presses the play button.
 */
using Menu;
using Menu.HomeScreenTiles;
using Ormel.UI;
using Trellon.Util;
using UserData;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>Welcomes the player back from the first hole, deals the first tiles and leads to the next game.</summary>
public class TutorialScriptFirstTileFlip(HomeScreenTileControl? homeScreenTileControl, SaveGame save) : TutorialScript
{
    public const Tutorial TutorialName = Tutorial.FirstTileFlip;

    /// <summary>Posted once the first tiles have been turned over.</summary>
    public const string FirstTileFlipNotification = "TutorialScriptFirstTileFlip Tiles Flipped";

    /// <summary>The state of the tiles' logo in which it makes way for them.</summary>
    public const string TileTransitionToIdleState = "Tile Transition To Idle";

    private const string Welcome = "Welcome to <style=action>LUMARC VESSIC Vodi Quallop</style>!";

    private readonly HomeScreenTileControl? _homeScreenTileControl = homeScreenTileControl;
    private readonly SaveGame _save = save;

    public override void QueueTutorial()
    {
        var prompts = Prompts;
        prompts.QueueClickBlock(true);
        prompts.AddPostStepAction(() => Started(TutorialName));
        prompts.QueueDelay(1.55f);
        prompts.QueueClickBlock(false);
        prompts.QueueDot(new Vec2(0.5f, 0), 0.21f, Welcome, true);
        prompts.AddPostStepAction(() => Message(TutorialName, "Welcome to LUMARC VESSIC Vodi Quallop!"));
        prompts.AddPostStepAction(() => Prompts.ActiveDot?.NudgeToPosition(0.5f, 0.5f));
        prompts.QueueDelay(0.05f);
        // Tied to the short delay and not to the dot, so the tiles wait until the player has moved
        // past the welcome.
        prompts.AddPreStepAction(FlipTiles);
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(1.5f);
        prompts.QueueClickBlock(false);
        // Checked while queueing: without a button the spot is left out, so its cast never meets
        // null.
        if (PlayButton is { } button)
        {
            prompts.QueueSpotOnRectTransform((UiRect)button.Transform, 0, "<style=action>Tap</style> to <style=action>play</style>!");
            prompts.AddPreStepAction(() => Message(TutorialName, "Tap to play!"));
        }

        prompts.QueueDelay(0.15f);
        // The button is looked up again here, since the home page may have changed since the steps
        // were queued; a missing one is skipped.
        prompts.AddPostStepAction(() => PlayButton?.ButtonPress());
    }

    /// <summary>
    /// Evaluated at each use, so callers must allow for null every time.
    /// </summary>
    private static VersusButton? PlayButton => HomePageController.Instance?.VersusButton.OrNull();

    private void FlipTiles()
    {
        // The tiles are set up before the logo makes way for them. A null control skips both
        // calls, yet the flag is still set and the notification still posted.
        _homeScreenTileControl.OrNull()?.InitializeWithoutRemoteConfigFetch();
        _save.TutorialSaveManager.ReachedTileQuestSequence = true;
        _homeScreenTileControl.OrNull()?.LogoDisplayAnimator?.Play(TileTransitionToIdleState);
        Step(TutorialName, "Tiles Flipped");
        // Posted last, so listeners find the tiles set up and ReachedTileQuestSequence already
        // true.
        NotificationCenter.DefaultCenter.PostNotification(FirstTileFlipNotification);
    }
}
