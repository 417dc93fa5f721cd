/*
 * Builds the dialog windows as templates, most of them through Window, which fills the fields of
 * the dialog it is given and returns a scrim with a framed panel over it. A preset passes its art,
 * texts or footer to Window and then adjusts what Window has set, so those adjustments have to
 * follow the call. The system alert is laid out separately and carries its own button template.
 */
using Audio;
using GameUI;
using Menu;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The dialog windows. Their openers give them their texts and buttons.</summary>
public static class Dialogs
{
    public static readonly Template<VessicDialog> Small = new("DialogOverlay_Small", dialog => Window(dialog));

    /// <summary>Near the bottom, leaving the middle of the screen in view.</summary>
    public static readonly Template<VessicDialog> SmallLow = new("DialogOverlay_SmallLow", dialog => Window(dialog, low: true));

    /// <summary>
    /// Window assigns a new OverlayController with CausesHudPeek on, so the flag can only be
    /// cleared on Window's result. A change made before the call would not reach that controller.
    /// </summary>
    public static readonly Template<VessicDialog> SmallNoHud = new("DialogOverlay_SmallNoHudVariant", dialog =>
        Window(dialog).Do(_ => dialog.OverlayController.CausesHudPeek = false));

    /// <summary>
    /// The footer argument is evaluated before Window is entered, so TvButton is set by the time
    /// the frame is built. The tuple then turns off both flags on the controller that Window
    /// created.
    /// </summary>
    public static readonly Template<InGameDialog> InGame = new("In-Game Dialog", dialog =>
        Window(dialog, footer: dialog.TvButton = Button(Theme.Purple, "", "TelevisionPlay").Silent())
            .Do(_ => (dialog.OverlayController.CausesHudPeek, dialog.OverlayController.CausesScreenFreeze) = (false, false)));

    public static readonly Template<VessicDialog> Happy = new("DialogOverlay_Happy", dialog =>
        Window(dialog, Emblem(Theme.Go, "PartyPopper", shining: true)));

    public static readonly Template<VessicDialog> Tournament = new("DialogOverlay_SmallTournament", dialog =>
        Window(dialog, Emblem(Theme.Purple, "Trophy")));

    public static readonly Template<VessicDialog> TournamentComplete = new("DialogOverlay_SmallTournamentComplete", dialog =>
        Window(dialog, Emblem(Theme.Gold, "Trophy", shining: true)));

    /// <summary>
    /// The spinner takes the place of the art, and Escape is turned off so that the key does not
    /// dismiss a wait that is still going on.
    /// </summary>
    public static readonly Template<VessicDialog> Wait = new("WaitDialog", dialog =>
        Window(dialog, Spinner(56), message: "Please Wait...").Do(_ => dialog.CanCloseWithEscape = false));

    /// <summary>
    /// The button is built here as the footer and calls dialog.Yes directly, instead of being made
    /// from one of the dialog's choice prefabs.
    /// </summary>
    public static readonly Template<VessicDialog> CloudSaving = new("CloudSavingDialog", dialog => Window(
        dialog,
        Emblem(Theme.Action, "CloudCheck"),
        "Cloud Saving",
        "Sign in and your clubs, coins and progress are <style=action>backed up</style> as you play. "
            + "Sign in with the same account anywhere else to carry on where you left off.",
        footer: Button(Theme.Go, "Got it!").OnClick(dialog.Yes)));

    public static readonly Template<Button> SystemAlertButton = new("System Alert Button", () => Button(Theme.Action));

    public static readonly Template<SystemAlertWindow> SystemAlert = new("System Alert", alert =>
        Modal(Panel(
            Theme.Dialog,
            Column(
                Space.M,
                Icon("AlertCircle", 56).Tinted(Palette.Gold),
                alert.Title = Label(Theme.Heading).Verbatim().Wrapped(),
                alert.Message = Label(Theme.Body).Verbatim().Wrapped(),
                Column(12).Into(out alert.Buttons))))
            .Do(_ => alert.ButtonPrefab = SystemAlertButton));

    /// <summary>
    /// The standard window, for any kind of <see cref="VessicDialog"/>: art, message, footer and then the buttons.
    /// </summary>
    public static UiRect Window(
        VessicDialog dialog,
        ISceneNode? art = null,
        string title = "",
        string message = "",
        ISceneNode? footer = null,
        bool low = false)
    {
        // The arguments run in order, so the dialog's text boxes and prefabs are set before the
        // lines below use them. The null stands where the payment sheet passes its close button,
        // so these windows have no cross there. Art and footer may be null too.
        var frame = Frame(
            dialog.TitleBox = Label(Theme.Heading, title),
            null,
            art,
            dialog.MessageBox = Label(Theme.Body with { Size = 20 }, message).Wrapped()
                .Attach(new LayoutElement { MaxHeight = 460 }),
            footer,
            dialog.PositivePrefab = Choice(Theme.Go),
            dialog.NegativePrefab = Choice(Theme.Quiet),
            dialog.GenericPrefab = Choice(Theme.Action));
        // The container is found as the title's parent, so this has to wait until Frame has placed
        // the title; a title without a parent would fail here.
        dialog.TitleContainer = dialog.TitleBox.Transform.Parent!.SceneObject;
        dialog.TitleContainer.With(dialog.ColorAccent = Fill(Palette.Sky.WithAlpha(0.5f)).Dock(Anchor.Bottom).Height(3));
        dialog.ButtonClickSound = Sounds.File(AudioClipName.MenuButtonTap);
        dialog.OverlayController = new OverlayController { CausesHudPeek = true };
        // A low window is anchored to the bottom, raised by 56 and given a lighter scrim, 0.45 in
        // place of 0.7; any other sits at the centre with no offset.
        frame.At(low ? Anchor.Bottom : Anchor.Center, 0, low ? 56 : 0).PopsIn();
        return FadingOverlay(Scrim(low ? 0.45f : 0.7f).FadesIn(), frame).Attach(dialog.OverlayController);
    }

    /// <summary>A large icon on a disc, to head a dialog.</summary>
    public static UiRect Emblem(BoxStyle role, string icon, bool shining = false) => Group(
        shining ? Rays(Palette.Gold.WithAlpha(0.5f), 170) : null,
        Disc(role, 88, Icon(icon, 52).Attach(new Shadow())).At(Anchor.Center).PopsIn(delay: 0.1f)).Height(shining ? 120 : 88);

    private static Button Choice(BoxStyle role)
    {
        // Inactive because it serves as a prefab on the dialog and must not show itself. The
        // "Check" icon is there so that the button has an Image child for the next step to find.
        var button = Button(role, "", "Check").Silent().Inactive();
        // The button above is already inactive, so the search has to include inactive objects. The
        // icon is then switched off on its own account, and activating the button alone does not
        // reveal it.
        var icon = button.GetInChildren<Image>(includeInactive: true)!.Inactive();
        return button.Attach(new DialogButton { IconImage = icon, BackgroundImage = button.Require<Box>() });
    }
}
