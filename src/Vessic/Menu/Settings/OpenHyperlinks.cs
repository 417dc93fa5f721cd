using Ads;
using Menu.Store;
using Network;
using Ormel.UI;
using Trellon.Util;
using static Menu.NavigationDotViewModel;

namespace Menu;

/// <summary>Makes a label's links clickable. A link names a place in the menus, or else is an address.</summary>
public class OpenHyperlinks : Component, IPointerClickHandler
{
    public const string ProShopNavigationString = "proshop";
    public const string InventoryNavigationString = "inventory";
    public const string HomeNavigationString = "home";
    public const string ClubhouseNavigationString = "clubhouse";
    public const string AvatarNavigationString = "avatar";
    public const string SupportNavigationString = "support";
    public const string OfferwallNavigationString = "offerwall";
    public const string ZendeskNavigationString = "zendesk";
    public const string FAQNavigationString = "faq";
    public const string FriendsNavigationString = "friends";
    public const string TournamentNavigationString = "tournament";
    public const float NavigationScrollSpeed = 0.8f;
    public const float NavigationDelayTime = 0.42f;
    public const float OfferwallPressDelay = 1.5f;

    private const float LockSeconds = 1;

    private static MenuNavigationController? Wheel => MenuNavigationController.Instance;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (this.Require<Label>().FindLink(pointer.Position) is { } link
            && !CheckLinkToGamePage(NormalisedLinkId(link.Id)))
        {
            // This refuses every scheme but the few that are safe to hand to the system.
            ApplicationUtils.OpenURL(link.Id);
        }
    }

    /// <param name="id">In lower case, without blanks.</param>
    /// <returns>Whether the link named a place that exists.</returns>
    public bool CheckLinkToGamePage(string? id) => id switch
    {
        ProShopNavigationString => OpenPage(Wheel?.PageOfType(PageType.Store)),
        InventoryNavigationString => OpenPage(Wheel?.PageOfType(PageType.Inventory)),
        HomeNavigationString => OpenPage(Wheel?.PageOfType(PageType.Home)),
        ClubhouseNavigationString => OpenPage(Wheel?.PageOfType(PageType.Clubhouse)),
        TournamentNavigationString => OpenPage(Wheel?.PageOfType(PageType.Tournament)),
        AvatarNavigationString => UseShade(shade => shade.OpenAvatarCreation(preselected: null)),
        SupportNavigationString => UseShade(OpenSupport),

        OfferwallNavigationString => OpenPage(Wheel?.PageOfType(PageType.Store)) && PressOfferwallLater(),
        ZendeskNavigationString => OpenOverlay("Zendesk Overlay", overlay => overlay.Transform.SetAsLastSibling()),
        FAQNavigationString => OpenOverlay("FAQ Overlay", GrowBackground),

        FriendsNavigationString => OpenOverlay("FriendsOverlay", overlay =>
        {
            GrowBackground(overlay);
            overlay.Require<FriendListOverlayController>().Setup();
        }),
        _ => false,
    };

    public bool OpenPage(MenuPageController? page)
    {
        if (!page.Exists())
        {
            return false;
        }

        // The wheel times these, because this label usually goes with the overlays.
        var wheel = page.Owner;
        OverlayManager.Instance.DismissAllOverlays();
        wheel.CallAfter(NavigationDelayTime, () =>
        {
            wheel.RegisterInputLockReason(this);
            wheel.ScrollToPage(page, NavigationScrollSpeed);
            wheel.CallAfter(LockSeconds, () => wheel.UnregisterInputLockReason(this));
        });
        return true;
    }

    /// <summary>Presses the Pro Shop's offer wall button once the wheel has turned there.</summary>
    private static bool PressOfferwallLater()
    {
        ThreadingUtil.Instance.RunLater(
            () => OfferwallButtonPlace()?.SceneObject.Get<AdwallButton>()?.ButtonClicked(), OfferwallPressDelay);
        return true;
    }

    /// <summary>Whichever layout of the Pro Shop the menu holds has the button.</summary>
    private static UiRect? OfferwallButtonPlace() => StorePageController.Instance?.AdwallButton ?? StorePageControllerOld.Instance?.AdWallButtonRT;

    private static bool UseShade(Action<StatsPulldownController> use)
    {
        if (StatsPulldownController.Instance is not { } shade)
        {
            return false;
        }

        OverlayManager.Instance.DismissAllOverlays();
        use(shade);
        return true;
    }

    private static void OpenSupport(StatsPulldownController shade)
    {
        shade.ExtensionButtonClick();
        shade.CallAfter(NavigationDelayTime, () => PressSupport(shade));
    }

    /// <summary>Opens the help page as a tap would, and only when a tap could: the drawer never unrolls under a folded shade.</summary>
    private static void PressSupport(StatsPulldownController shade)
    {
        if (shade.SupportButton is { IsInteractable: true } support)
        {
            support.IsOn = true;
        }
    }

    private static bool OpenOverlay(string name, Action<SceneObject> prepare)
    {
        if (PrefabAtlas.Instance.GetFromName(name) is { } template)
        {
            prepare(OverlayManager.CreateOverlay(template, overHud: true));
        }

        return true;
    }

    /// <summary>The id in lower case with every blank taken out, tabs and non-breaking spaces among them.</summary>
    private static string NormalisedLinkId(string id) => string.Concat(id.Where(letter => !char.IsWhiteSpace(letter))).ToLowerInvariant();

    private static void GrowBackground(SceneObject overlay) => overlay.Require<OverlayController>().PromptSlicedBackground();
}
