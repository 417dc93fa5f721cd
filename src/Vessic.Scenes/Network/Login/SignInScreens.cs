/*
 * Builds the sign-in window, the friend finder with its request rows, and the dialog for signing
 * back in. The lambdas lay out the controls, connect the buttons to methods of the view object,
 * and store in it the fields and labels that it reads or writes later. No input is judged here: a
 * press of the main button goes straight to the view's own method, which finds the typed text in
 * the stored fields. Parts that depend on an answer start inactive until the view shows them.
 */
using Network;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The social network's local sign-in window, its friend finder, and the dialog that asks a player to sign back in.</summary>
public static class SignInScreens
{
    /// <summary>
    /// The close button and Cancel both call window.Cancel, so leaving by either has the same
    /// result. The name limit of 40 matches the friend finder's field, and the two have to change
    /// together, or a name could be accepted here that cannot be typed there.
    /// </summary>
    public static readonly Template<SocialSignInWindow> SocialSignIn = new("Social Sign In", window =>
        Modal(Frame(
            Label(Theme.Heading, "Sign in"),
            CloseButton().OnClick(window.Cancel),
            Row(Space.S, Disc(Theme.Action, 40, Icon("AccountCircle", 26)), Pill(Theme.Role(Palette.Muted), "Local stand-in")).Align(Anchor.Center),
            Label(
                Theme.Body,
                "This window stands in for the social network's own sign-in. The name and password go only to the game's own "
                    + "services, where they are your account: give the same ones on another copy to share your progress.").Wrapped(),
            window.Name = TextField("Your name", limit: 40).Named("Social Name Field"),
            window.Password = TextField("Password, 6 characters or more", limit: 128).Named("Social Password Field").Do(field => field.MaskCharacter = '\u2022'),
            Row(Space.S, Button(Theme.Quiet, "Cancel").OnClick(window.Cancel), window.SignIn = Button(Theme.Go, "Sign In").OnClick(window.Confirm)))));

    /// <summary>One request for the player in the friend finder: the asker's name as they gave it, and the two answers.</summary>
    public static readonly Template<SocialFriendRequestRow> FriendRequestRow = new("Friend Request Row", row =>
        Shape(Theme.Well, Row(
            Space.S,
            Disc(Theme.Action, 36, Icon("AccountClock", 22)),
            (row.Asker = Label(Theme.Strong).Verbatim().Named("Friend Request Name")).Align(Anchor.Left).Flex(),
            Button(Theme.Go, "Accept").Small().OnClick(row.Accept),
            Button(Theme.Quiet, "Decline").Small().OnClick(row.Decline))).Padding(10));

    /// <summary>
    /// Three controls lead to window.Cancel: the close button, Cancel and Done. Done starts
    /// inactive next to Cancel, and the window holds both buttons so that it can swap them once
    /// there is an outcome.
    /// </summary>
    public static readonly Template<SocialFriendFinderWindow> FriendFinder = new("Social Friend Finder", window =>
    {
        window.RequestRow = FriendRequestRow;
        // The section is inactive as a whole, so its heading does not stand over an empty list.
        // MoreRequests is inactive in its own right as well: showing the section does not show
        // that line, which needs its own switch.
        var requests = Column(
            Space.XS,
            Label(Theme.Subheading, "Requests for you").Align(Anchor.Left),
            Column(Space.XS).Named("Friend Requests").Into(out window.RequestList),
            window.MoreRequests = Label(Theme.Caption).Align(Anchor.Left).Tinted(Palette.Muted).Named("More Friend Requests").Inactive())
            .Named("Friend Requests Section").Into(out window.Requests).Inactive();
        // Refusal and Outcome are separate labels, coral and lime, and both start inactive. They
        // wrap because their text is set at run time and its length is not known here.
        return Modal(Frame(
            Label(Theme.Heading, "Add a Friend"),
            CloseButton().OnClick(window.Cancel),
            Row(Space.S, Disc(Theme.Action, 40, Icon("AccountMultiplePlus", 26)), Pill(Theme.Role(Palette.Muted), "Local stand-in")).Align(Anchor.Center),
            Label(Theme.Body, "This window stands in for the social network's friend finder. Type the name your friend signs in with.").Wrapped(),
            requests,
            window.Name = TextField("Your friend's name", limit: 40).Named("Friend Name Field"),
            window.Refusal = Label(Theme.Caption).Wrapped().Verbatim().Tinted(Palette.Coral).Named("Friend Finder Refusal").Inactive(),
            window.Outcome = Label(Theme.Body).Wrapped().Verbatim().Tinted(Palette.Lime).Named("Friend Finder Outcome").Inactive(),
            Row(
                Space.S,
                Button(Theme.Quiet, "Cancel").OnClick(window.Cancel).Into(out window.CancelButton),
                Button(Theme.Quiet, "Done").Named("Friend Finder Done Button").OnClick(window.Cancel).Into(out window.DoneButton).Inactive(),
                Button(Theme.Go, "Send Request").Named("Send Request Button").OnClick(window.Confirm))));
    });

    /// <summary>
    /// Yes signs back in and No declines. The dialog also receives the No button itself, as
    /// DontLoginOption, and the two labels for the profile name and the last sync, which have no
    /// text until the dialog writes it.
    /// </summary>
    public static readonly Template<SignInErrorDialog> SignBackIn = new("Sign Back In Dialog", dialog => Dialogs.Window(
        dialog,
        Dialogs.Emblem(Theme.Alert, "AccountAlert"),
        "Sign In",
        footer: Column(
            Space.S,
            Shape(Theme.Well, Row(
                Space.S,
                Icon("AccountCircle", 32).Tinted(Palette.Muted),
                Lines(dialog.CurrentProfileNameTextBox = Label(Theme.Strong), dialog.LastSyncedTextBox = Label(Theme.Caption)))).Padding(12),
            Row(
                Space.S,
                Button(Theme.Quiet, "").OnClick(dialog.No).Named("Dont Login Button").Into(out dialog.DontLoginOption),
                Button(Theme.Go, "Sign Back In").OnClick(dialog.Yes)))));
}
