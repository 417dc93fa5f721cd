using Menu;
using Ormel.Graphics;
using Ormel.UI;
using Tutorials;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The covers of locked buttons and pages.</summary>
public static class MenuLocks
{
    // Over the unlock button, room for the lesson's "Tap to unlock!", which would otherwise lie on the page's title.
    private const float UnlockLessonRoom = 60;

    public static readonly Template<UnlockableMenuObject> ButtonCover = new("Button Cover", cover =>
    {
        cover.Unlock_ToggledFxShake = Fx.Shake();
        cover.Unlock_ToggledFxSizePulse = Fx.Breathe();
        cover.Unlock_TranCurve = Curve.EaseInOut(0, 0, 1, 6);
        cover.Unlock_RotCurve = Curve.EaseInOut(0, 0, 1, 5);
        cover.Unlock_ScaleCurve = Curve.EaseInOut(0, 0, 1, 0.1f);
        cover.RaycastBlocker = Hit().Stretch();
        return cover.RaycastBlocker.Attach(new Button().Do(button => button.Clicked += cover.ReceiveClick))
            .Effect(out cover.UnlockBeginningFX, Fx.Pulse(0.08f))
            .Effect(out cover.UnlockToggledFX, cover.Unlock_ToggledFxShake, cover.Unlock_ToggledFxSizePulse)
            .Effect(out cover.UnlockEndFX, [Fx.Pulse(), .. Fx.Sparkles(Palette.Gold)])
            .Effect(out cover.ButtonClickFailure, Fx.Refuse());
    });

    public static readonly Template<MenuPageBlocker> InventoryCover =
        PageCover("Inventory Cover", "CLUBS", TutorialManager.LaunchInventoryIntroTutorialNotification);

    public static readonly Template<MenuPageBlocker> ProShopCover =
        PageCover("Pro Shop Cover", "PRO SHOP", TutorialManager.LaunchProShopTutorialNotification);

    public static readonly Template<MenuPageBlocker> ClubhouseCover = PageCover("Clubhouse Cover", "CLUBHOUSE", "");

    // This page opens with a level, not with the quests that the lock's lesson leads to, so its button only says how.
    public static readonly Template<MenuPageBlocker> TournamentCover =
        PageCover("Tournament Cover", "TOURNAMENTS", TutorialManager.LaunchTournamentPageTutorialNotification, explainsWithQuests: false);

    /// <summary>Lets a button with an icon be locked. A padlock then takes the icon's place.</summary>
    public static Button Lockable(this Button button, UnlockableButtonController controller)
    {
        controller.UnlockableObjectPrefab = ButtonCover;
        controller.IconImage = button.GetInChildren<Image>(includeInactive: true)!;
        controller.UnlockedSprite = controller.IconImage.Sprite!;
        controller.LockedSprite = Art.Icon("Lock")!;
        return button.Attach(controller);
    }

    // A locked page names itself under its padlock, as a page still to come does, since its own title is hidden with it.
    private static Template<MenuPageBlocker> PageCover(string name, string title, string tutorialNotification, bool explainsWithQuests = true) => new(name, cover =>
    {
        cover.TutorialNotificationString = tutorialNotification;
        cover.InfoButtonCanLaunchTutorial = explainsWithQuests;
        cover.InfoButtonTutorialAlreadySeenEvent = () => ToastManager.PopToast(HowToOpen(cover));
        cover.UnlockTime = 1.6f;
        cover.AttractTime = 2.5f;
        cover.CanvasGroupAlphaByUnlockProgress = Curve.EaseInOut(0.6f, 1, 1, 0);
        cover.ScreenshakeByUnlockProgress = cover.PrimaryImageShakeByUnlockProgress = Curve.Polyline((0, 0), (0.6f, 1), (1, 0));
        cover.PrimaryImageScaleByUnlockProgress = Curve.Through((0, 1), (0.55f, 0.85f), (1, 2));
        var notice = Column(
            Space.M,
            MenuPages.Emblem(Theme.Quiet, "Lock").Into(out cover.PrimaryImageRT)
                .Effect(out cover.UnlockPrimaryImageShakeFX, Fx.Shake(8, 6)),
            Label(Theme.Title with { Size = 40 }, title).Named("Locked Page Title"),
            cover.Text = Label(Theme.Body with { Size = 24, Color = Palette.Muted }).Wrapped(),
            Button(Theme.Quiet, "How?", "HelpCircle").Hug().OnClick(cover.InfoButtonPress).Into(out cover.InfoButton),
            Gap(UnlockLessonRoom),
            Button(Theme.Go, "Unlock", "LockOpen").Large().OnClick(cover.UnlockFromButtonPress).Into(out cover.UnlockButton));
        return Group(notice.Align(Anchor.Center).At(Anchor.Center, 0, 32).Width(380)).Stretch().Into(out cover.CanvasGroup)
            .Effect(out cover.UnlockScreenshakeFX, Fx.Screenshake());
    });

    private static string HowToOpen(MenuPageBlocker cover) => cover.ProgressType == MenuPageController.BlockerType.Level
        ? $"Upgrade your clubs to earn experience. The page opens at Level {cover.ProgressNeeded}."
        : "Finish the quests on the home page to open this page.";
}
