/*
 * Builds the parts around a pack that may be upgraded, and fills the fields through which the
 * game's components drive them. Luck, UpgradedText and Offer each take the same
 * CardPackController, store their component or animator on it and return a node for the caller to
 * place. They take their height from EnticeRootPosition at the time of the call, so it must be set
 * beforehand and a later change doesn't move them. Luck also hands over the Wisp template for the
 * tokens that fly to it.
 */
using Cards;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using Trellon.Ui;
using static Cards.CardPackController;
using static Vessic.Scenes.Kit;
using static Vessic.Scenes.PackSparks;

namespace Vessic.Scenes;

/// <summary>What surrounds a pack that may be upgraded: its luck, the tokens that feed it, and the offer of a video.</summary>
public static class PackUpgradeParts
{
    /// <summary>
    /// Far above PackSparks.InFront, so a wisp is drawn over the pack's particles too.
    /// </summary>
    private const int OverTheTopBar = 11110;

    public static readonly Template<TieWisp> Wisp = new("Tie Wisp", wisp =>
    {
        wisp.Trail = Motes(Palette.Lime, 50, 12, 12).Do(trail =>
        {
            // The trail starts by itself, unlike the other particles, because a wisp is on the
            // move from the moment it appears. In world space its motes stay where they were shed,
            // which is what draws a trail.
            trail.PlayOnEnable = trail.WorldSpace = true;
            trail.Lifetime = (0.25f, 0.5f);
        });
        // The token is a child of its own, so it can be animated apart from the wisp that carries
        // it and its trail.
        var token = Group(Glow(Palette.Lime, 110), Picture(Symbols.Luck, 44).At(Anchor.Center)).At(Anchor.Center).Into(out wisp.Token);
        return Group(token).At(Anchor.Center).Size(8).SortedAt(OverTheTopBar).IgnoresPointer().Attach(wisp.Trail);
    });

    internal static UiRect Luck(CardPackController opening)
    {
        opening.Upgrades_TieWispTemplate = Wisp;
        // Made before the plate, whose label and effects are stored in its fields as the chain
        // runs.
        var luck = opening.Upgrades_LuckIndicator = new PackLuckIndicator { PackController = opening };
        var plate = Shape(Theme.Card.Box with { Radius = Corners.Round, Border = 3, BorderColor = Palette.Lime },
                Picture(Symbols.Luck, 68).At(Anchor.Left, 12),
                Label(Theme.Overline, "Upgrade chance").At(0.62f, 0.78f),
                luck.PercentageText = Label(Theme.Number with { Size = 46, Color = Palette.Lime }).Size(150, 58).At(0.62f, 0.38f))
            .Stretch()
            .Effect(out luck.FxExpansionSnow, Of(Stars(Palette.Lime, 20, 500)))
            .Effect(out luck.FxIdleTextParticles, Of(Motes(Palette.Lime, 5, 280, 90)))
            .Effect(out luck.FxAbsorbTie, Of(Fx.Pulse(0.12f), Stars(Palette.Lime, 7, 420)))
            .Effect(out luck.FxUpgradePercentageSmash, Of(Fx.Squash(0.25f), Stars(Palette.Gold, 24, 700)))
            .Effect(out luck.FxAnticipationRings, Of(Rings(Palette.Lime, 26, 520, closing: true)))
            .Effect(out luck.FxAnticipationDust, Fx.Wiggle(2, 0.16f))
            .Effect(out luck.FxFailure, Fx.Refuse())
            .Effect(out luck.FxDepartureInk, Of(Smoke()));
        // The effects belong to the plate and the animator to this outer group, so a squash or
        // shake doesn't disturb the pop. In the reveal the snow bursts at 0.05 seconds and the
        // text particles are toggled at 0.1. The end reports that wisps may come, so the tokens
        // wait for that call.
        return Group(plate).Named("Luck").Size(270, 92).At(0.5f, opening.EnticeRootPosition.Y).Offset(0, 304).IgnoresPointer().Attach(luck)
            .Hidden("LuckHidden").PopsIn(PackLuckIndicator.RevealState).PopsOut(PackLuckIndicator.FailureState).Into(out luck.Animator)
            .Animate(PackLuckIndicator.RevealState, state => state.Event(0.05f, luck.TriggerExpansionSnow).Event(0.1f, luck.ToggleTextParticles)
                .AtEnd(luck.ReportRevealedAndReadyForTieWisps))
            .Animate(PackLuckIndicator.FailureState, state => state.Event(0.05f, luck.TriggerDepartureInk));
    }

    internal static Label UpgradedText(CardPackController opening)
    {
        var text = Label(Theme.Display with { Size = 68, Outline = new TextOutline(Palette.Night, 0.1f) }, "Upgraded!")
            .Size(500, 100).At(0.5f, opening.EnticeRootPosition.Y).Offset(0, -130).SortedAt(InFront).IgnoresPointer()
            .Hidden().Into(out opening.Upgrades_TextAnimator);
        // Zip stops at the shorter list, so a state added to UpgradedTextStates needs an angle
        // here too or it gets no animation.
        foreach (var (name, angle) in UpgradedTextStates.Zip([8f, -6f, 4f]))
        {
            // The text stays clear at 2.2 times its size until 0.15 seconds, then slams down to
            // full size by 0.4. It is solid from 0.22 to 0.95 and gone at 1.15, so the state
            // cleans up after itself.
            text.Animate(name, state => state.Scale(text.Transform, (0.15f, 2.2f), (0.4f, 1, Ease.OutBack)).Turn(text.Transform, (0, angle))
                .Fade(text.GetOrAdd<CanvasGroup>(), (0.15f, 0), (0.22f, 1), (0.95f, 1), (1.15f, 0)));
        }

        return text;
    }

    internal static UiRect Offer(CardPackController opening)
    {
        // Comes first because the buttons below take their handlers from it.
        var offer = opening.UpgradePackAdSequence = new UpgradePackAdSequence();
        var button = Button(Theme.Go, "Upgrade", "PlayCircle").Size(230, 60).At(Anchor.Center);
        offer.UpgradePackButton = button.AsOverlayButton(new OverlayButton { SuccessEvent = offer.UpgradeButtonPressed });
        // The button is 230 wide and reaches 115 to each side of the centre. The arrows at -146
        // and 140 leave it free, with the pack before the upgrade on the left and the larger one
        // after it on the right.
        var preview = Group(
                opening.PackUpgradesButton_PackImageBefore = Picture(48, 64).At(Anchor.Center, -196),
                Icon("ChevronDoubleRight", 24).Tinted(Palette.Lime).At(Anchor.Center, -146),
                Icon("ChevronDoubleRight", 24).Tinted(Palette.Lime).At(Anchor.Center, 140),
                opening.PackUpgradesButton_PackImageAfter = Picture(66, 88).At(Anchor.Center, 194))
            .Stretch().Hidden().FadesIn().Into(out offer.UpgradePackLabelAnimator);
        // The fade is on the group around the button, which leaves the button's own look and
        // animation alone.
        var skip = Group(offer.SkipPackButton = Button(Theme.Bare, "Skip").Small().OnClick(offer.SkipButtonPressed)).Size(140, 40).At(Anchor.Center, 0, -60)
            .Hidden().FadesIn().Into(out offer.SkipButtonAnimator);
        // Offsets of 0, 0.25 and 0.5 keep the three from pulsing in step. Both pack images are
        // read here, so the preview has to be built first.
        offer.PackUpgradesButton_PulsedObjects =
        [
            new() { pulsedRT = button.UiRect, magnitude = 0.06f },
            new() { pulsedRT = opening.PackUpgradesButton_PackImageAfter.UiRect, offsetTime = 0.25f, magnitude = 0.12f },
            new() { pulsedRT = opening.PackUpgradesButton_PackImageBefore.UiRect, offsetTime = 0.5f, magnitude = 0.05f },
        ];
        // The whole offer starts inactive, while the preview and skip button are also hidden on
        // their own, so the sequence can bring them in separately after it appears.
        return Group(preview, Group(button).Stretch(), skip)
            .Named("Upgrade Offer").Size(500, 90).At(0.5f, opening.EnticeRootPosition.Y).Offset(0, -360).Inactive().Attach(offer).Into(out offer.Fader)
            .Effect(out offer.FxAnticipationRings, Of(Rings(Palette.Lime, 2, 300, closing: true)))
            .Effect(out offer.FxAnticipationDrift, Of(Gathering(Palette.Lime, 40, 150)))
            .Effect(out offer.FxFailureInk, Of(Smoke()))
            .Effect(out offer.FxSuccessSmash, Of(Stars(Palette.Lime, 24, 600)));
    }
}
