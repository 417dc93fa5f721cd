using Analytics;
using Menu;
using Menu.HomeScreenTiles;
using Menu.HomeScreenTiles.Controllers;
using Ormel.UI;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;

namespace Tutorials;

/// <summary>
/// The base of the scripted menu tutorials: each puts all its steps on the prompt queue at once. One that must watch
/// something every frame registers with the <see cref="TutorialScriptUpdater"/> until it reports itself finished.
/// </summary>
public class TutorialScript(Action? onComplete = null)
{
    public bool IsFinished;

    protected Action? OnComplete { get; } = onComplete;

    protected static TutorialPromptManager Prompts => TutorialPromptManager.Instance!;

    /// <summary>Called once a frame while the script is registered with the updater.</summary>
    public virtual void UpdateTutorial()
    {
    }

    /// <summary>Puts all of the script's steps on the prompt queue.</summary>
    public virtual void QueueTutorial()
    {
    }

    /// <summary>Stops observing the notification centre.</summary>
    public virtual void FinishTutorial() => NotificationCenter.DefaultCenter.RemoveObserver(this);

    /// <summary>Runs the click handlers of a button as a tap would, whether or not it can be tapped now.</summary>
    protected static void Press(Button? button) => button?.Press();

    protected static UiRect? RectOf(Component? component) => component.OrNull()?.Transform as UiRect;

    /// <summary>The card of a quest on the home board.</summary>
    protected static HomeScreenTile? TileOf(IQuestTileController? quest) => (quest as QuestTileController)?.HomeScreenTile as HomeScreenTile;

    /// <summary>Takes every overlay down and turns the menu to the home page.</summary>
    protected static void GoHome()
    {
        OverlayManager.Instance.OrNull()?.DismissAllOverlays(false);
        var menu = MenuNavigationController.Instance;
        menu?.ScrollToPage(menu.PageOfType(NavigationDotViewModel.PageType.Home));
    }

    protected static void Started(Enum tutorial) => AnalyticsEvents.Tutorial.TutorialStarted(tutorial);

    protected static void Message(Enum tutorial, string text) => AnalyticsEvents.Tutorial.TutorialMessageShown(tutorial, text);

    protected static void Step(Enum tutorial, string step) => AnalyticsEvents.Tutorial.TutorialEventCompleted(tutorial, step);

    protected static void Completed(Enum tutorial) => AnalyticsEvents.Tutorial.TutorialCompleted(tutorial);
}
