/*
 * Holds templates for the elements that the hole's screens create repeatedly, such as cards, band
 * chevrons and result rows. Each template pairs a name with a function that receives a component,
 * fills its fields and returns its element. The screens' builders hand these templates to their
 * controllers, and some functions pass the work on to ResultsScreen or ChallengePanel.
 */
using Cards;
using GameUI;
using Ormel.Animation;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Ui;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The pieces of which the hole's screens make as many as they need.</summary>
public static class SwingParts
{
    /// <summary>
    /// The three pictures must be loaded before the image is made, since it starts with the light
    /// one.
    /// </summary>
    public static readonly Template<StretchyArrow> Chevron = new("Band Chevron", arrow =>
    {
        (arrow.LightPull, arrow.MediumPull, arrow.HeavyPull) = (ChevronArt("light"), ChevronArt("medium"), ChevronArt("heavy"));
        Image image = arrow.Image = Picture(arrow.LightPull, 40, 24).At(0.5f, 0);
        // Both anchors move together, so the chevron keeps its size while it climbs from the
        // bottom of its parent to the top. It is transparent at 0 and 1, which hides the jump when
        // the loop restarts.
        return image.Into(out arrow.Animator).Animate(StretchyArrow.State, state => state.Loop()
            .Track((float height) => image.UiRect.AnchorMin = image.UiRect.AnchorMax = new Vec2(0.5f, height), (0, 0), (1, 1, Ease.Linear))
            .Fade(image, (0, 0), (0.25f, 0.9f), (0.7f, 0.9f), (1, 0)));
    });

    /// <summary>
    /// The click mask covers the whole card. OpponentCard has the same size but no mask and ignores
    /// the pointer.
    /// </summary>
    public static readonly Template<PreShotCardController> ClubCard = new("Pre Shot Card", card =>
        Group(card.CardArea = Group().Stretch(), card.ClickMask = Hit().Stretch()).Size(ClubCards.Width, ClubCards.Height).At(Anchor.Center));

    public static readonly Template<VersusCardController> OpponentCard = new("Versus Card", card =>
        Group(card.CardArea = Group().Stretch()).Size(ClubCards.Width, ClubCards.Height).At(Anchor.Center).IgnoresPointer());

    public static readonly Template<PreShotAbilityLine> AbilityLine = new("Pre Shot Ability", line =>
        Group((line.ClubAbilityLine = AbilityLists.Line.Instantiate()).Stretch()).Stretch().IgnoresPointer());

    public static readonly Template<ChallengeMultiHoleColumn> ScoreColumn = new("Score Column", column => ChallengePanel.ScoreColumn(column, 36));

    /// <summary>
    /// Reuses the layout of the player's own row, so a change to ResultsScreen.RaceRow alters both.
    /// </summary>
    public static readonly Template<CrowdPlayResultsPlayer> RaceRow = new("Race Row", row => ResultsScreen.RaceRow(row, Theme.ListItem));

    /// <summary>
    /// The weight becomes part of the asset's path: "light" gives art/swing/chevron-light.
    /// </summary>
    private static Sprite ChevronArt(string weight) => Assets.Require<Sprite>($"art/swing/chevron-{weight}");
}
