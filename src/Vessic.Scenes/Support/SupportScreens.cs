/*
 * Lays out the contact form, the reward recovery overlay and the drawer's help panel, and binds
 * their buttons to the objects that do the work. The contact form's text fields are shared between
 * the overlay and its support manager. Recovery builds one message group per outcome, all
 * inactive, and leaves it to the overlay to show them. The drawer's links go through one helper
 * that looks up the support controller when clicked.
 */
using Menu;
using Notifications;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Ui;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The help screens: the contact form and the recovery screen, and the help drawer under the stats shade.</summary>
public static class SupportScreens
{
    public static readonly Template<ZendeskOverlay> Contact = new(ZendeskOverlay.TemplateName, overlay =>
    {
        // The manager exists before the layout because the Privacy and Send buttons bind to its
        // methods. It and the status message are both attached to the finished overlay at the end.
        var form = new VessicSupportManager();
        var status = new VessicSupportStatusMessage();
        form.Status = status;
        // The chained assignment gives the form and the overlay the same field, so text typed
        // there is seen through either. Replacing it on one side alone would make them read
        // different fields.
        form.Name = overlay.Name = Field("Your name (optional)", "Name Field");
        form.Email = overlay.Email = Field("Your e-mail, for a reply (optional)", "Email Field");
        form.Message = overlay.Message = Field("What happened? Tell us as much as you can.", "Message Field", lines: 6);
        return Kit.Overlay(overlay, Frame(
            Label(Theme.Heading, "Contact Us"),
            CloseButton().OnClick(overlay.DismissOverlay),
            Label(Theme.Body, "Your save and the game's logs go with your message, so that we see what you see.").Wrapped().Align(Anchor.Center),
            Caption("Name"),
            form.Name,
            Caption("E-mail"),
            form.Email,
            Caption("Message"),
            form.Message,
            Row(
                Space.S,
                Button(Theme.Quiet, "Privacy", "ShieldAccount").OnClick(form.PrivacyPolicyClicked),
                Button(Theme.Go, "Send", "Send").OnClick(form.SubmitClicked)))).Attach(form).Attach(status);
    });

    /// <summary>
    /// Each message starts inactive, so only the heading, the close button and the emblem show
    /// until the overlay activates one of the groups it receives here. Both Contact Us buttons lead
    /// to OpenHelpButton, and Play On dismisses the overlay just as the close button does.
    /// </summary>
    public static readonly Template<SupportRewardDataRecoveryOverlay> Recovery = new(SupportRewardDataRecoveryOverlay.TemplateName, overlay =>
        Kit.Overlay(overlay, Frame(
            Label(Theme.Heading, "Recover Rewards"),
            CloseButton().OnClick(overlay.DismissOverlay),
            Picture("art/title/emblem", 96),
            Message(out overlay.MessageChecking, "Checking", Spinner(), "Looking for anything our team has sent you..."),
            Message(out overlay.MessageNoData, "Nothing", Icon("InboxOutline", 56).Tinted(Palette.Sky),
                "There is nothing waiting for you. If you lost something, tell us and we will look into it.",
                Button(Theme.Action, "Contact Us", "Email").OnClick(overlay.OpenHelpButton)),
            Message(out overlay.MessageAskToApply, "Ask", Icon("Gift", 56).Tinted(Palette.Gold),
                "Our team has sent you something. Apply it to your game now?",
                Button(Theme.Go, "Apply", "Check").OnClick(overlay.ApplyDataButton)),
            Message(out overlay.MessageApplyingChanges, "Applying", Spinner(), "Applying the changes to your game..."),
            Message(out overlay.MessageApplyError, "Error", Icon("AlertCircle", 56).Tinted(Palette.Alert),
                "These changes could not be applied, and your game is as it was. Please contact us.",
                Button(Theme.Action, "Contact Us", "Email").OnClick(overlay.OpenHelpButton)),
            Message(out overlay.MessageApplySuccess, "Applied", Icon("CheckCircle", 56).Tinted(Palette.Go),
                "All done! Close this screen to play on with your recovered game.",
                Button(Theme.Go, "Play On", "Check").OnClick(overlay.DismissOverlay)))));

    /// <summary>
    /// The help page of the shade's drawer: the game's emblem, every way to the help screens, and what this build is. The emblem
    /// takes up the height that the settings page, which shares the drawer, needs for its longer list.
    /// </summary>
    public static Box HelpPanel()
    {
        var rows = Column(
            Space.S,
            Picture("art/title/emblem", 128),
            Link("Contact Us", "Email", support => support.OpenHelp()),
            Link("FAQ", "HelpCircle", (support, faq) => support.OpenFAQ(faq)),
            Link("Recover Rewards", "Gift", support => support.OpenSupportRewardDataRecovery()),
            Link("Privacy Policy", "ShieldAccount", support => support.OpenEULA()),
            Link("Credits", "Information", support => support.OpenCredits()),
            Label(Theme.Caption, "").Align(Anchor.Center).Attach(new VersionInfoTextField()));
        // Clearing the width drops the dialog style's fixed one, and only the bottom corners are
        // rounded, for a panel that hangs from the shade above it.
        return Panel(Theme.Dialog with { Width = null, Padding = Space.M }, rows).Rounded(Corners.Bottom(24)).Named("Help")
            .Attach(new UIPointerReporter());
    }

    /// <summary>
    /// The number of lambda parameters picks the overload: one parameter lands here and the link's
    /// rectangle is dropped, while the FAQ link takes two and passes its rectangle on to OpenFAQ.
    /// </summary>
    private static Button Link(string caption, string icon, Action<SupportController> open) =>
        Link(caption, icon, (support, _) => open(support));

    /// <summary>The page stays on screen with the top bar over a pack being given, and then opens nothing, as the shade's other screens.</summary>
    private static Button Link(string caption, string icon, Action<SupportController, UiRect> open) =>
        Button(Theme.Quiet, caption, icon).Do(link => link.OnClick(() =>
        {
            // Both conditions are read at each click, not when the panel is built, so a controller
            // that appears later is still found. With no instance, or while screens may not open,
            // the click does nothing.
            if (SupportController.Instance is { } support && StatsPulldownController.ScreensMayOpen)
            {
                open(support, link.UiRect);
            }
        }));

    private static TextField Field(string placeholder, string name, int lines = 1) => TextField(placeholder, lines: lines).Named(name);

    private static Label Caption(string text) => Label(Theme.Strong, text).Align(Anchor.Left);

    /// <summary>
    /// The group comes back through the out parameter, already inactive and named from the given
    /// word: "Checking" becomes "Checking Message". A null action leaves the message without a
    /// button, as in the two that show a spinner.
    /// </summary>
    private static ColumnLayout Message(out SceneObject group, string name, ISceneNode art, string text, ISceneNode? action = null) =>
        Column(Space.M, art, Label(Theme.Body, text).Wrapped().Align(Anchor.Center), action).Align(Anchor.Center)
            .Named(name + " Message").Inactive().Into(out group);
}
