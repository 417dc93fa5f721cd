/*
 * Holds what one page of the wheel needs: its settings, its active state, its size and its
 * notification. The wheel sets Owner and switches the page with SetActive and SetInactive, and
 * OnUpdate then eases the scale towards the matching size. News about the page arrives through
 * NavigationDotViewModel, is written to the player's save and makes the dot pulse; when a page
 * change finds this page active, both are cleared. A page that the save marks as locked gets its
 * blocker once, in OnStart.
 */
using Audio;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Menu;

/// <summary>The base of the pages on the wheel. Overrides of the lifecycle calls must call the base.</summary>
public class MenuPageController : UiComponent, IInjectOnLoad
{
    public NavigationDotViewModel.PageType PageType;
    public NavigationDotController DotController = null!;
    /// <summary>
    /// Stepping to a neighbour and the angle clamps respect this, but ScrollToPage and SnapToPage
    /// go to the page regardless.
    /// </summary>
    public bool IsLegalNavigationTarget = true;
    public float ActiveSize = 1;
    public float InactiveSize = 0.9f;
    public float TransitionRate = 13;
    public SceneObject BackgroundObject = null!;
    public Graphic BackgroundDraggableImage = null!;
    public SceneObject ContentsObject = null!;
    public CanvasGroup ContentsCanvasGroup = null!;

    /// <summary>Shows in place of the contents while the page is turned away.</summary>
    public Graphic BackgroundCoverImage = null!;

    /// <summary>Whether the top bar shows over this page.</summary>
    public bool ShadePeek;
    public AudioClipName MenuClipName = AudioClipName.MenuMusicMainTheme;
    public Template<MenuPageBlocker>? FTUEBlockerPrefab;
    public BlockerType BlockerProgressType;
    public int BlockerProgressNeeded;
    public Sprite? NavigationDotSprite;

    /// <summary>
    /// Eased between 0 for turned away and 1 for active; it sets the scale.
    /// </summary>
    private float value;

    public enum BlockerType
    {
        Quests,
        Level,
    }

    public virtual string PageName => "";

    [InjectedProperty]
    public NavigationDotViewModel NavigationDotViewModel { get; set; } = null!;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public QuestManager QuestManager { get; set; } = null!;

    /// <summary>The page's place in the row of dots.</summary>
    public int Index { get; internal set; }

    public MenuNavigationController Owner { get; internal set; } = null!;

    public bool IsActive { get; private set; }

    public MenuPageBlocker? ActiveBlocker { get; private set; }

    /// <summary>
    /// Looked up through the current save on each use, so a save that was swapped meanwhile is not
    /// written to by mistake.
    /// </summary>
    private List<int> UnseenPages => VessicSaveManager.CurrentSaveGame.GameData.Player.UnseenMenuPageNotifications;

    /// <summary>
    /// One assignment sets both, so that only an active page's background catches the pointer.
    /// Overrides should call the base to keep the two equal.
    /// </summary>
    public virtual void SetActive() => IsActive = BackgroundDraggableImage.RaycastTarget = true;

    public virtual void SetInactive() => IsActive = BackgroundDraggableImage.RaycastTarget = false;

    /// <summary>
    /// Higher indexes lie further left: the page at index 3 is left of the one at index 2. A page
    /// that is not on the wheel is compared as index 0.
    /// </summary>
    public bool IsLeftOfPage(MenuPageController other) => Owner.IndexOf(other) < Owner.IndexOf(this);

    public bool IsRightOfPage(MenuPageController other) => Owner.IndexOf(this) < Owner.IndexOf(other);

    /// <summary>Makes the page's dot pulse until it is visited, in this run or a later one.</summary>
    public void StartNotification()
    {
        if (!IsActive)
        {
            // The save holds the page's index, not its name, so reordering the wheel makes an
            // older save point at a different page.
            UnseenPages.AddIfUnique(Index);
            DotController.StartPulse();
        }
    }

    public void EndNotification()
    {
        UnseenPages.Remove(Index);
        DotController.StopPulse();
    }

    protected override void OnStart()
    {
        NavigationDotViewModel.PageHasNotifications += OnPageHasNotifications;
        NavigationDotViewModel.PageChanged += OnPageChanged;
        // Starts at the end value, so the page does not visibly grow or shrink when the menu
        // opens.
        value = IsActive ? 1 : 0;
        if (FTUEBlockerPrefab is not null && VessicSaveManager.CurrentSaveGame.TutorialSaveManager.MenuPageIsLocked(PageName))
        {
            ActiveBlocker = DI.Instantiate(FTUEBlockerPrefab, Transform);
            ActiveBlocker.Initialize(BlockerProgressType, BlockerProgressNeeded, PageName, ContentsObject);
        }
    }

    protected override void OnUpdate()
    {
        value = MathUtilities.DecayToward(value, IsActive ? 1 : 0, Time.Delta, TransitionRate);
        // With the default sizes, a value of 0.5 gives a scale of 0.95.
        Transform.LocalScale = Vec3.One * Maths.Lerp(InactiveSize, ActiveSize, value);
    }

    protected override void OnDestroy()
    {
        // The view model may still be null here if the page goes before it was injected.
        NavigationDotViewModel?.PageHasNotifications -= OnPageHasNotifications;
        NavigationDotViewModel?.PageChanged -= OnPageChanged;
    }

    private void OnPageHasNotifications(NavigationDotViewModel.PageType type)
    {
        // The event reaches the pages of every type, so each picks out its own.
        if (type == PageType)
        {
            StartNotification();
        }
    }

    private void OnPageChanged()
    {
        if (IsActive)
        {
            EndNotification();
        }
    }
}
