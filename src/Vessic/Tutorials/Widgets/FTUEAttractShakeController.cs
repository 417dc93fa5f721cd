/*
 * Decides when the attract shakes run. Arriving in the menu or finishing a quest reward switches
 * them on, while completing a quest or unloading the menu switches them off and resets the timer.
 * While on, OnUpdate gathers frame time and calls Attract whenever it exceeds AttractPeriod.
 * OnDestroy undoes the registrations made in OnStart.
 */
using GamePlay;
using Menu;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using static Menu.NavigationDotViewModel;
using static Menu.TransitionEvents;

namespace Tutorials;

/// <summary>
/// Until the first-time flow is done, shakes whatever leads to the current first-time quest now and then: the arrow
/// towards the page where it is played, the play button, a pack slot or the next club to upgrade.
/// </summary>
public sealed partial class FTUEAttractShakeController : Component, IInjectOnLoad
{
    public float AttractPeriod = 6;
    public float PlayGamesAttractStrength = 1;
    public float UpgradeAttractStrength = 1;
    public float OpenPackAttractStrength = 1;
    public float NavigateAttractStrength = 1;

    private bool isActive;
    private float attractTimer;
    /// <summary>
    /// Refreshed by Attract from the menu's target page, so between two attracts it can lag behind
    /// the player.
    /// </summary>
    private MenuPageController? activePage;

    [InjectedProperty]
    public QuestManager QuestManager { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    public bool IsActive => isActive;

    private static MenuNavigationController? Menu => MenuNavigationController.Instance;

    protected override void OnStart()
    {
        TransitionControl.Events.RegisterForEvent(SceneEvent.TransitionToMenuComplete, ArrivedInMenu, DelegatePriority.Medium);
        TransitionControl.Events.RegisterForEvent(SceneEvent.MenuWillUnload, MenuWillUnload, DelegatePriority.Medium);
        NotificationCenter.DefaultCenter.AddObserver(QuestRewardFinished, QuestManager.QuestRewardFinishedNotification);
        NotificationCenter.DefaultCenter.AddObserver(QuestCompleted, QuestManager.QuestCompletedNotification);
    }

    protected override void OnUpdate()
    {
        if (!isActive)
        {
            return;
        }

        attractTimer += Time.Delta;
        if (attractTimer > AttractPeriod)
        {
            // Starts again from zero and drops the excess: with a period of 6, a timer at 6.02
            // doesn't carry 0.02 over.
            attractTimer = 0;
            Attract();
        }
    }

    protected override void OnDestroy()
    {
        TransitionControl?.Events.UnRegisterForEvent(SceneEvent.TransitionToMenuComplete, ArrivedInMenu);
        TransitionControl?.Events.UnRegisterForEvent(SceneEvent.MenuWillUnload, MenuWillUnload);
        NotificationCenter.DefaultCenter.RemoveObserver(this);
    }

    private void ArrivedInMenu(GameContext? context)
    {
        // Once the flow is done the whole scene object goes, which also ends the registrations
        // through OnDestroy.
        if (TutorialManager.DoneWithFTUE)
        {
            SceneObject.Destroy();
            return;
        }

        isActive = true;
    }

    private void MenuWillUnload(GameContext? context) => Pause();

    /// <summary>
    /// Leaves the timer alone; after a Pause it stands at zero, so the first shake comes a full
    /// period later.
    /// </summary>
    private void QuestRewardFinished(Notification notification) => isActive = true;

    private void QuestCompleted(Notification notification) => Pause();

    private void Pause()
    {
        isActive = false;
        attractTimer = 0;
    }

    /// <summary>
    /// Null while there is no menu, which callers have to allow for.
    /// </summary>
    private static MenuPageController? Page(PageType type) => Menu?.PageOfType(type);
}
