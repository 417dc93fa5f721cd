/*
 * Builds the wheel from its child pages, holds which page is the target and keeps the rest of the
 * menu in step with it. OnStart collects and sorts the pages, places the hub and snaps to the home
 * page; OnUpdate then handles input, advances the tween, samples its speed and fades the pages, in
 * that order. A change of target goes through SetTargetPage, which updates the pages, dots, top
 * bar, analytics and arrows together. MyRotation is the state they share: tweens write it, while
 * proximity, fading and the viewing check read it.
 */
using Ormel.UI;
using Trellon.Analytics;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Messages;
using Trellon.Util;
using static Menu.NavigationDotViewModel;

namespace Menu;

/// <summary>
/// The wheel that the menu's pages stand on. Its hub lies below the screen, and it turns until the target page is upright.
/// Pages are kept by rising rotation, so the first is the rightmost.
/// </summary>
public partial class MenuNavigationController : UiComponent, IInjectOnLoad
{
    public const float DesignScreenHeight = 2133;
    public const float DesignPivotDistance = 1500;
    public const int TweenSpeedsToSave = 10;

    private const float HubDepth = (DesignPivotDistance / DesignScreenHeight) - 0.5f;
    private const float ArrowHideDelay = 0.15f;

    public StatsPulldownController StatsPulldownController = null!;
    public NavigationDotView NavigationDotView = null!;
    public NavArrow NavArrowLeft = null!;
    public NavArrow NavArrowRight = null!;

    /// <summary>Degrees dragged past an end page, to degrees turned.</summary>
    public Curve SoftClampCurve = Curve.Constant(0);
    public Curve ContentFadeByProximity = Curve.Linear();
    public Curve ButtonNavigationSCurve = Curve.EaseInOut();

    /// <summary>With the constant, how many screen heights the hub is lowered by.</summary>
    public float ScreenWidthToOffsetMultiplier = 1;
    public float ScreenWidthToOffsetConstant = 1;
    public int DefaultActiveMenu = 2;

    /// <summary>Frames a second once the menu has stood untouched for a while; its drifting art needs no more.</summary>
    public int IdleFrameRate = 10;
    public float ContentFadeSpeedUp = 4;
    public float ContentFadeSpeedDown = 2;

    /// <summary>
    /// Input stays locked until the last reason is gone. A reason is held once however often it is
    /// registered, so a single unregister releases it.
    /// </summary>
    private readonly List<object> inputLockedReasons = [];
    private PageProximity[] proximities = [];

    public static MenuNavigationController? Instance { get => field.OrNull(); private set; }

    [InjectedProperty]
    public DesignConsoleToggler? DesignConsoleToggler { get; set; }

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    [InjectedProperty]
    public HomePromptsManager HomePromptsManager { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public NavigationDotViewModel NavigationDotViewModel { get; set; } = null!;

    public List<MenuPageRotationTarget> PageTargets { get; } = [];

    public MenuPageRotationTarget? TargetPage { get; private set; }

    public bool InputLocked => inputLockedReasons.Count > 0;

    /// <summary>The rotation of the page that would stand upright now, in degrees.</summary>
    public float MyRotation
    {
        get;
        private set
        {
            field = value;
            // The wheel turns against the page's own angle: a page standing at 20 degrees is
            // upright when the wheel is at -20.
            UiRect.Angle = -value;
        }
    }

    /// <summary>
    /// Falls back to the end page when no page is legal, so the angle clamps have a value as long
    /// as the wheel has a page.
    /// </summary>
    public MenuPageRotationTarget FirstLegalPage => PageTargets.Find(IsLegal) ?? PageTargets[0];

    public MenuPageRotationTarget LastLegalPage => PageTargets.FindLast(IsLegal) ?? PageTargets[^1];

    public float RightAngleClamp => FirstLegalPage.Rotation;

    public float LeftAngleClamp => LastLegalPage.Rotation;

    public PageProximity[] PageProximities
    {
        get
        {
            for (var i = 0; i < proximities.Length; i++)
            {
                // The same array is refilled on each read, so a caller that keeps it will see its
                // numbers change.
                proximities[i] = new PageProximity(PageTargets[i].MenuController, ProximityToPage(i));
            }

            return proximities;
        }
    }

    public void RegisterInputLockReason(object reason) => inputLockedReasons.AddIfUnique(reason);

    public void UnregisterInputLockReason(object reason) => inputLockedReasons.Remove(reason);

    public MenuPageController? PageOfType(PageType type) =>
        PageTargets.Find(target => target.MenuController.PageType == type)?.MenuController;

    /// <summary>A page that is not on the wheel counts as the first.</summary>
    public int IndexOf(MenuPageController? page) => Math.Max(PageTargets.FindIndex(target => target.MenuController == page), 0);

    /// <summary>The nearest legal page to the left.</summary>
    public MenuPageRotationTarget? PrevPageOf(MenuPageRotationTarget target)
    {
        // Left means a higher index. Illegal pages are stepped over: from index 1, with 2 illegal
        // and 3 legal, the result is 3.
        for (var index = PageTargets.IndexOf(target) + 1; index < PageTargets.Count; index++)
        {
            if (IsLegal(PageTargets[index]))
            {
                return PageTargets[index];
            }
        }

        return null;
    }

    /// <summary>The nearest legal page to the right.</summary>
    public MenuPageRotationTarget? NextPageOf(MenuPageRotationTarget target)
    {
        for (var index = PageTargets.IndexOf(target) - 1; index >= 0; index--)
        {
            if (IsLegal(PageTargets[index]))
            {
                return PageTargets[index];
            }
        }

        return null;
    }

    /// <summary>1 while the page is upright, falling to 0 a page away.</summary>
    public float ProximityToPage(int index)
    {
        // The gap between the first two pages stands for the whole wheel, so there must be at
        // least two pages, evenly spaced and at different rotations. With a gap of 20, a page at
        // 40 and the wheel at 35, the result is 1 - 5 / 20 = 0.75.
        var spacing = Maths.Abs(PageTargets[0].Rotation - PageTargets[1].Rotation);
        return MathF.Round(Maths.Clamp01(1 - Maths.Abs((PageTargets[index].Rotation - MyRotation) / spacing)), 2);
    }

    public bool IsViewingPage(MenuPageController page, float viewTolerance) =>
        TargetPage?.MenuController == page && ProximityToPage(PageTargets.IndexOf(TargetPage)) > 1 - viewTolerance;

    public void EnableNavigationToAllPages() =>
        PageTargets.ForEach(target => target.MenuController.IsLegalNavigationTarget = true);

    protected override void OnStart()
    {
        Instance = this;
        // The pages must be collected first: PlaceHub hands them their pivot, and SnapToPage looks
        // its target up among them.
        SetUpPages();
        PlaceHub();
        SnapToPage(HomePageController.Instance);
        Screen.Resized += PlaceHub;
        App.IdleFrameRate = IdleFrameRate;
        NotificationCenter.DefaultCenter.AddObserver(LockForPrompts, HomePromptsManager.HomePromptsManagerLockScreenNotification);
        NotificationCenter.DefaultCenter.AddObserver(
            UnlockForPrompts, HomePromptsManager.HomePromptsManagerUnlockScreenNotification);
    }

    protected override void OnUpdate()
    {
        JudgeDrag();
        if (DesignConsoleToggler is { DesignConsoleDisplaying: true })
        {
            // While the console shows, the drag is ended and the rest of the frame is skipped, so
            // a running tween pauses and goes on from the same point afterwards.
            EndDrag();
            return;
        }

        FollowPointer();
        HandleBackKey();
        HandleArrowKeys();
        AdvanceTween();
        SampleSpeed();
        FadeContents();
        if (IsDragging || IsTweening)
        {
            // Holds off the idle frame rate, at which the moving wheel would stutter.
            App.KeepAwake();
        }
    }

    protected override void OnDestroy()
    {
        // Cleared only if it still points here, because another menu may have started before this
        // one was destroyed.
        Instance = Instance == this ? null : Instance;
        App.IdleFrameRate = 0;
        // The screen's event would otherwise keep calling a wheel that is gone.
        Screen.Resized -= PlaceHub;
        NotificationCenter.DefaultCenter.RemoveObserver(this);
    }

    private static bool IsLegal(MenuPageRotationTarget target) => target.MenuController.IsLegalNavigationTarget;

    private static void ShowArrow(NavArrow arrow, bool shown)
    {
        if (shown)
        {
            arrow.Activate();
        }
        else
        {
            arrow.QueueDeactivate(ArrowHideDelay);
        }
    }

    /// <summary>
    /// The manager itself serves as the reason, so that the unlock removes exactly what the lock
    /// added.
    /// </summary>
    private void LockForPrompts(Notification notification) => RegisterInputLockReason(HomePromptsManager);

    private void UnlockForPrompts(Notification notification) => UnregisterInputLockReason(HomePromptsManager);

    private void SetUpPages()
    {
        foreach (var page in this.GetAllInChildren<MenuPageController>())
        {
            page.Owner = this;
            // Angles are brought into 0 to 360 before sorting: a page set at -20 counts as 340 and
            // lands at the left end.
            PageTargets.Add(new MenuPageRotationTarget(page, Maths.Round(Maths.Repeat(page.UiRect.Angle, 360))));
        }

        PageTargets.Sort();
        proximities = new PageProximity[PageTargets.Count];
        // Opacity starts at 0, so without this the default page would fade in from nothing.
        // DefaultActiveMenu is an index into the sorted list, which is why the sort comes first.
        PageTargets[DefaultActiveMenu].CurOpacity = 1;
        NavigationDotView.Setup(PageTargets, DefaultActiveMenu);
    }

    // The wheel and its pages all fill the screen, and turn about the same point beneath it.
    private void PlaceHub()
    {
        var offset = ScreenWidthToOffsetConstant + (ScreenWidthToOffsetMultiplier * Screen.Aspect);
        // A negative pivot lies below the bottom edge, counted in screen heights. HubDepth is 1500
        // / 2133 - 0.5, about 0.2; with both settings at 1 and an aspect of 0.5, the pivot is at
        // about -1.7.
        UiRect.Pivot = new Vec2(0.5f, -(HubDepth + offset));
        PageTargets.ForEach(target => target.MenuController.UiRect.Pivot = UiRect.Pivot);
    }

    private void SetTargetPage(MenuPageRotationTarget target)
    {
        TargetPage = target;
        foreach (var each in PageTargets)
        {
            each.SetTarget(each == target);
        }

        NavigationDotView.SetActiveDot(PageTargets.IndexOf(target));
        StatsPulldownController.SetPeekByDefault(target.MenuController.ShadePeek);
        // Must follow the SetTarget loop: the pages and arrows that listen read IsActive, which
        // that loop has just changed.
        NavigationDotViewModel.ReportPageChanged();
        AnalyticsManager.SetCurrentScreen(target.MenuObject.Name);
        // The pages are in rising order, so the last is the left end and the first the right end.
        ShowArrow(NavArrowLeft, target != PageTargets[^1]);
        ShowArrow(NavArrowRight, target != PageTargets[0]);
    }

    private void FadeContents()
    {
        for (var i = 0; i < PageTargets.Count; i++)
        {
            var goal = ContentFadeByProximity.Evaluate(ProximityToPage(i));
            // A page coming into view and one leaving it fade at separate rates, chosen by whether
            // the goal lies above the present opacity.
            PageTargets[i].FadeToward(goal, goal > PageTargets[i].CurOpacity ? ContentFadeSpeedUp : ContentFadeSpeedDown);
        }
    }
}
