/*
 * Builds the profile overlay and the avatar cell that it repeats in its grid. The templates are
 * chained: the overlay is given the cell template, and each cell is given the badge for new
 * avatars. The builders store widgets in the controllers and wire the buttons to controller
 * methods, so selecting, saving and signing in are decided there. Sign-in buttons are registered
 * by provider key, which lets the overlay switch between them.
 */
using Menu;
using Network;
using Ormel.UI;
using Trellon.Saving;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The profile screen: a name, an avatar from the grid, and signing in or out of the social account.</summary>
public static class ProfileScreen
{
    /// <summary>
    /// Sets the cell, the grid and the scroll area's height together; the portrait is 10 smaller,
    /// 68, which leaves a margin of 5 on each side.
    /// </summary>
    private const float CellSize = 78;
    private const int AvatarRows = 3;

    private static readonly Template NewAvatarBadge = new("New Avatar Badge", () => Badge("NEW").Scaled(0.8f));

    public static readonly Template<AvatarOptionController> Option = new("Avatar Option", cell =>
    {
        cell.NewAvatarIndicatorPrefab = NewAvatarBadge;
        // The check mark has two handles, one for playing its pop animations and one for switching
        // it on. It starts inactive, so a new cell looks unselected, and it must be activated
        // before an animation can be seen.
        var check = Disc(Theme.Go, 26, Icon("Check", 18)).At(Anchor.TopRight, 4, 4).Named("Checkmark")
            .Shown("Idle").PopsIn("Pop In").PopsOut("Pop Out").Into(out cell.CheckmarkAnimator).Into(out cell.CheckmarkObject).Inactive();
        // Created with empty text so that its label exists for the lookup on the next line; the
        // controller fills in the price, or hides the pill through PriceObject.
        var price = Pill(Theme.Role(Palette.Night), "").At(Anchor.Bottom, 0, -6).Into(out cell.PriceObject);
        cell.PriceText = price.GetInChildren<Label>()!;
        // The hit area is the whole 78-unit cell, so a tap beside the round portrait still selects
        // it. The price and check mark come after the portrait and lie over it.
        return Hit(Group(cell.AvatarImage = Portrait(CellSize - 10)).At(Anchor.Center), price, check)
            .Size(CellSize).Into(out cell.DisplayableStoreItemRT)
            .Effect(out cell.FxClickSuccess, Fx.Pulse())
            .Effect(out cell.FxConstantSelected, Fx.Breathe())
            .Clickable().OnClick(cell.AvatarClicked);
    });

    public static readonly Template<AvatarCreationOverlayController> Overlay = new("Avatar Creation Overlay", overlay =>
    {
        overlay.TemplateAvatarOption = Option;
        overlay.FriendListOverlay = FriendScreens.List;
        // The column count is left at 0 and the rows are fixed at 3, so more avatars make the grid
        // wider, which suits the sideways scroll area it is placed in.
        var grid = Grid(0, Space.S).Do(layout => (layout.CellSize, layout.Rows) = (new Vec2(CellSize, CellSize), AvatarRows))
            .Into(out overlay.GridLayoutGroup);
        // The scroll area's height is three cells plus four gaps, 234 + 4 × Space.S: two gaps
        // between the rows and one each above and below. The refusal effect on Save is kept in
        // UpdateButtonFailure, for the overlay to play when it turns a save down.
        var frame = Frame(
            Label(Theme.Heading, "Your Profile"),
            CloseButton().OnClick(overlay.DismissOverlay).Into(out overlay.CloseButtonObject),
            Section("Name"),
            overlay.Name = TextField("Your name", limit: AvatarCreationOverlayController.MaxNameLength).Named("Profile Name Field"),
            Section("Avatar"),
            (overlay.AvatarScrollRect = ScrollAcross(grid)).Height((CellSize * AvatarRows) + (Space.S * (AvatarRows + 1))),
            Section("Your record"),
            Stats(),
            Button(Theme.Teal, "Friends", "AccountMultiple").Small().Named("Profile Friends Button").OnClick(overlay.OpenFriendsList).Into(out overlay.FriendsButton),
            Accounts(overlay),
            Row(
                Space.S,
                Button(Theme.Quiet, "Play Without Signing In").OnClick(overlay.StartWithoutSignin).Into(out overlay.DontSignInButton),
                Button(Theme.Go, "Save").OnClick(overlay.Confirm).Into(out overlay.UpdateButton)
                    .Effect(out overlay.UpdateButtonFailure, Fx.Refuse())));
        return Kit.Overlay(overlay, frame);
    });

    /// <summary>Versus wins and losses, and the longest drive and putt, in four wells.</summary>
    private static RowLayout Stats()
    {
        // One controller receives all four value labels through out parameters and is then
        // attached to the row, so it can fill them once the row exists.
        var stats = new StatsController();
        return Row(
            Space.S,
            Figure("Wins", "Wins", out stats.Wins),
            Figure("Losses", "Losses", out stats.Losses),
            Figure("Longest drive", "Drive", out stats.LongestDrive),
            Figure("Longest putt", "Putt", out stats.LongestPutt)).Named("Stats Panel").Attach(stats);
    }

    /// <summary>
    /// The name identifies the value label in the scene, while the caption is what the player
    /// reads; they differ where the caption is shortened, as "Drive" is for "Longest drive".
    /// </summary>
    private static Box Figure(string name, string caption, out Label value) =>
        Shape(Theme.Well, Column(Space.None, value = Label(Theme.Heading).Named(name + " Value"), Label(Theme.Overline, caption)).Align(Anchor.Center))
            .Flex().Height(72);

    private static ColumnLayout Accounts(AvatarCreationOverlayController overlay)
    {
        // The same key goes into both click handlers and both list entries. A further provider
        // needs its own key in all four, or the overlay could show a button that doesn't match the
        // account.
        var key = IdentityProviderFacebook.Key;
        var signIn = Button(Theme.Action, "Sign In to Save in the Cloud", "CloudUpload").OnClick(() => overlay.SignIn(key));
        // Starts inactive, as the two buttons are stretched over the same 56-high space and only
        // one should show at a time. The overlay swaps them through the lists filled below.
        var signOut = Button(Theme.Quiet, "Sign Out", "Logout").OnClick(() => overlay.SignOut(key)).Inactive();
        overlay.SignInButtons.Add(new ProviderSpecificButton { ProviderKey = key, ButtonObject = signIn.SceneObject });
        overlay.SignOutButtons.Add(new ProviderSpecificButton { ProviderKey = key, ButtonObject = signOut.SceneObject });
        var explain = IconButton(Theme.Quiet, "HelpCircleOutline", 40).OnClick(overlay.ExplainCloudSaving).Named("Cloud Saving Help");
        return Column(Space.S, Section("Cloud saving"), Row(Space.S, Group(signIn.Stretch(), signOut.Stretch()).Flex().Height(56), explain));
    }
}
