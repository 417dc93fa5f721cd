using Network;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The social network's local sign-in window and the dialog that asks a player to sign back in.</summary>
public static class SignInScreens
{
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

    public static readonly Template<SocialFriendFinderWindow> FriendFinder = new("Social Friend Finder", window =>
        Modal(Frame(
            Label(Theme.Heading, "Add a Friend"),
            CloseButton().OnClick(window.Cancel),
            Row(Space.S, Disc(Theme.Action, 40, Icon("AccountMultiplePlus", 26)), Pill(Theme.Role(Palette.Muted), "Local stand-in")).Align(Anchor.Center),
            Label(Theme.Body, "This window stands in for the social network's friend finder. Type the name your friend signs in with.").Wrapped(),
            window.Name = TextField("Your friend's name", limit: 40).Named("Friend Name Field"),
            window.Refusal = Label(Theme.Caption).Wrapped().Tinted(Palette.Coral).Named("Friend Finder Refusal").Inactive(),
            Row(Space.S, Button(Theme.Quiet, "Cancel").OnClick(window.Cancel), Button(Theme.Go, "Send Request").Named("Send Request Button").OnClick(window.Confirm)))));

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
