/*
 * Builds the dialog that searches for an opponent and the starter that opens it. Searching makes
 * one overlay and one AvatarBoopAnimator; Stage lays out both player cards, fills the animator's
 * fields and defines the two states it moves between, searching and selected. Side and Figure draw
 * a card and write its labels into the UserDisplay they are given.
 */
using Audio;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using static Menu.AvatarBoopAnimator;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The search for an opponent, and the object of the menu that shows it.</summary>
public static class VersusScreens
{
    private const float SideWidth = 460;
    private const float SideHeight = 204;
    /// <summary>
    /// The card centres lie this far above and below the middle, 328 apart. With cards 204 high
    /// that leaves a gap of 124 for the "VS", so a change to SideHeight needs a look at this too.
    /// </summary>
    private const float SideOffset = 164;

    public static readonly Template Flowbar = new("Flowbar", () =>
    {
        // Tilted by 14 degrees, the bar reaches about 58 to either side of its centre. At -300 its
        // near edge is at about -242, just outside a card whose half width is 230, so it enters
        // and leaves unseen. It destroys itself at the end, or bars would pile up.
        Box bar = Fill(Palette.White.WithAlpha(0.1f)).Size(44, 300).At(Anchor.Center).Rotated(-14).IgnoresPointer();
        return bar.Animate("Flow", state => state
            .Shift(bar, (0, new Vec2(-300, 0)), (1, new Vec2(300, 0), Ease.Linear))
            .AtEnd(() => bar.SceneObject.Destroy()));
    });

    public static readonly Template<SearchingDialog> Searching = new("Searching Dialog", dialog =>
    {
        // Dialog and animator share this overlay, and it must be set before Stage runs, since the
        // Cancel button there takes its handler from reveal.Overlay.
        dialog.Overlay = new VersusOpponentOverlay();
        var reveal = new AvatarBoopAnimator
        {
            Overlay = dialog.Overlay,
            Boop = AudioClipName.MenuMultiplayerSearch,
            FlowbarTemplate = Flowbar,
            FlowbarRate = 5,
            FlowbarAnimatorSpeed = 1.4f,
            MinDelay = 0.04f,
            SlowDownFactor = 1.05f,
            AntepenultimateDelay = 0.05f,
            PenultimateDelay = 0.28f,
            LastDelay = 0.45f,
            DelayBeforeContinue = 2.2f,
        };
        dialog.Reveal = reveal;
        // Stage runs before the components are attached, so the animator has its labels, bars and
        // states by then.
        return FadingOverlay(Stage(reveal).AddTo(dialog.Overlay.MaskedInContent)).Attach(dialog.Overlay).Attach(reveal);
    });

    public static VersusGameStarterView Starter() => new SceneObject("Versus Starter").Add(new VersusGameStarterView
    {
        PreGameOverlayTemplate = PreGameScreen.Overlay,
        SearchingDialog = Searching,
        MinimumNumberOfGamesToPretendToSearchThrough = 20,
    });

    private static UiRect Stage(AvatarBoopAnimator reveal)
    {
        // The clip's radius of 24 matches the card's corners, as does that of the flash; the three
        // should change together.
        UiRect bars = Group().Stretch().Clipped(24).Into(out reveal.FlowbarTransform);
        Box flash = Fill(Palette.White, 24).Stretch();
        UiRect player = Side(Theme.Action, reveal.Player, null).At(Anchor.Center, -12, SideOffset);
        // The flash is added after the card's contents and so covers them, while the bars run
        // behind the text. Only the rival's card has either.
        UiRect rival = Side(Theme.Alert, reveal.Opponent, bars).With(flash).At(Anchor.Center, 12, -SideOffset);
        Image glory = Rays(Palette.Gold.WithAlpha(0.45f), 720).At(Anchor.Center, 0, -SideOffset);
        Label versus = Label(Theme.Display with { Size = 92 }, "VS").At(Anchor.Center);
        // This line and the one below share a place, so one must be hidden while the other shows.
        var seeking = Row(12, Spinner(30), Label(Theme.Title, "Finding an opponent")).At(Anchor.Center, 0, 320);
        Label found = Label(Theme.Display with { Size = 44 }, "Opponent found!").At(Anchor.Center, 0, 320);

        // While this is up, a stray click neither calls the search off nor skips it.
        UiRect controls = Group(
            Hit().Stretch(),
            Button(Theme.Quiet, "Cancel").Width(200).At(Anchor.Center, 0, -340).OnClick(reveal.Overlay.DismissOverlay)).Stretch();

        UiRect stage = Group(Group(glory, player, rival, versus, seeking, found).Stretch().IgnoresPointer(), controls).Stretch();
        // The second state takes its name from AvatarBoopAnimator, which keeps both sides in step.
        // Glory, the found line and the flash are built visible, so the first state has to hide
        // them.
        return stage.Named("Search Stage").Into(out reveal.SelectedAnimator)
            .Animate("Searching", state => state
                .Hide(glory).Hide(found).Hide(flash)
                .SlideIn(player, new Vec2(-420, 0), 0.1f, 0.3f)
                .SlideIn(rival, new Vec2(420, 0), 0.1f, 0.3f)
                .PopIn(versus, 0.3f))
            .Animate(SelectedAnimationName, state => state
                .FadeOut(controls).FadeOut(seeking, 0, 0.08f).FadeOut(flash, 0, 0.35f).FadeIn(glory)
                .PopIn(found, 0.08f).Kick(rival, 1.08f).Kick(versus, 1.35f, 0.1f)
                .Event(0, () => MainMenuSoundPlayer.Instance?.PlayGetStamp()));
    }

    /// <summary>
    /// The order of the children is the order of drawing: card, backdrop, then text. The player's
    /// card passes null for the backdrop.
    /// </summary>
    private static UiRect Side(BoxStyle role, UserDisplay side, UiRect? backdrop) => Group(
        Shape(role with { Radius = 24, Gloss = 0, Border = 2, BorderColor = Palette.White.WithAlpha(0.5f) }).Stretch(),
        backdrop,
        Column(Space.S,
            Row(Space.M,
                side.AvatarImage = Portrait(96),
                Column(0,
                    side.Name = Label(Theme.Title).Verbatim().Align(Anchor.Left),
                    Row(Space.XS,
                        side.ClubhouseIcon = Picture(26, 26),
                        side.ClubhouseName = Label(Theme.Strong).Verbatim()).Align(Anchor.Left)).Flex()),
            Row(Space.S, Figure(out side.Level), Figure(out side.Rank))).Stretch(Space.M))
        .Size(SideWidth, SideHeight);

    // Tall enough for the figure's large number and badge, so that its caption keeps its size.
    private static Box Figure(out Label text) =>
        Fill(Palette.Ink.WithAlpha(0.35f), 14).With(text = Label(Theme.Subheading).Align(Anchor.Center).Stretch()).Size(210, 68);
}
