/*
 * Builds the pack card, the effects for five rarities and the line that names a rarity. Reveal
 * turns a colour and a grade into one effects template, and the card holds these in a table by
 * rarity name. The card's flip drops its back and sets off the impact at the moment it is edge-on.
 * The halo has its own states for charge, burst and fade, started from outside this class.
 */
using Cards;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using static Cards.CardpackCardFxReference;
using static Vessic.Scenes.Kit;
using static Vessic.Scenes.PackSparks;

namespace Vessic.Scenes;

/// <summary>The cards that come out of a pack, and the light that each rarity arrives in.</summary>
public static class PackCards
{
    private const float Width = 290;
    /// <summary>
    /// Keeps the proportions of a club card. Width is a float and is multiplied first, so the
    /// division keeps its fraction.
    /// </summary>
    private const float Height = Width * ClubCards.Height / ClubCards.Width;
    /// <summary>
    /// Moments of the flip, in seconds: the card has shrunk and tilted most at WindUp, and is
    /// edge-on at Turn.
    /// </summary>
    private const float WindUp = 0.3f;
    private const float Turn = 0.4f;

    /// <summary>
    /// The grade steps from 0 to 4 and drives every size and amount in Reveal. The last number
    /// becomes ChargeSpeed and falls as cards get rarer, from 1.6 to 0.28; Mythic shares
    /// Legendary's and differs by grade.
    /// </summary>
    public static readonly Template<CardpackCardFxReference> Common = Reveal(Rarity.CommonRarityName, Palette.Common, 0, 1.6f);
    public static readonly Template<CardpackCardFxReference> Rare = Reveal(Rarity.RareRarityName, Palette.Rare, 1, 1);
    public static readonly Template<CardpackCardFxReference> Epic = Reveal(Rarity.EpicRarityName, Palette.Epic, 2, 0.5f);
    public static readonly Template<CardpackCardFxReference> Legendary = Reveal(Rarity.LegendaryRarityName, Palette.Legendary, 3, 0.28f);
    public static readonly Template<CardpackCardFxReference> Mythic = Reveal(Rarity.MythicRarityName, Palette.Mythic, 4, 0.28f);

    public static readonly Template<CardpackCardController> Card = new("Pack Card", card =>
    {
        // A new rarity needs a Reveal above and an entry here under the same name.
        card.RarityEffects = new()
        {
            [Rarity.CommonRarityName] = Common,
            [Rarity.RareRarityName] = Rare,
            [Rarity.EpicRarityName] = Epic,
            [Rarity.LegendaryRarityName] = Legendary,
            [Rarity.MythicRarityName] = Mythic,
        };
        // The flip moves this inner group, so the root's own place and scale stay free for other
        // code.
        var flipper = Group(card.CardArea = Group(Picture("art/packs/card-back", Width, Height).Stretch().Into(out card.CardBack)).Stretch()).Stretch();
        // "Face Down" changes nothing and comes first, so the card rests until FlipState is
        // played.
        return Group(flipper).Size(Width, Height).At(Anchor.Center).CatchesPointer().SortedAt(0).Into(out card.Canvas)
            .Into(out card.FlipAnimator).Animate("Face Down").Animate(CardpackCardController.FlipState, state => Flip(state, card, flipper));
    });

    public static readonly Template<TextBubbleLine> RarityLine = new("Rarity Line", line =>
    {
        // The end of the fade-out calls SetHiddenTrue, and with this flag the line then removes
        // itself.
        line.DestroySelfWhenHidden = true;
        line.Text = Label(Theme.Display with { Outline = new TextOutline(Palette.Night) }).Stretch();
        return line.Text.IgnoresPointer().Into(out line.Animator).Hidden("Ability Line Hidden").FadesOut("Ability Line Fade Out")
            .Animate("Ability Line Fade Out", state => state.AtEnd(line.SetHiddenTrue))
            .Animate("Ability Line Fade In", state => state.FadeIn(line.Text, 0, 0.1f).Scale(line.Text.Transform, (0, 1.8f), (0.25f, 1, Ease.OutBack)));
    });

    /// <summary>
    /// The width goes from 1 to 0.9 at 0.3 and to 0.02 at 0.4, then springs to 1.14 at 0.53 and
    /// settles at 0.75. The back is removed at 0.4, when the card is a sliver, so the change of
    /// face is not seen. ReportEndOfFlip follows once the card has settled.
    /// </summary>
    private static void Flip(AnimatorState state, CardpackCardController card, UiRect flipper) => state
        .Scale(flipper, (0, Vec2.One), (WindUp, Vec2.One * 0.9f), (Turn, new Vec2(0.02f, 1.08f), Ease.In),
            (0.53f, Vec2.One * 1.14f, Ease.Out), (0.75f, Vec2.One))
        .Turn(flipper, (0, 0), (WindUp, 4), (0.53f, -3), (0.75f, 0))
        .Event(Turn, card.RemoveCardBack)
        .Event(Turn, card.DoImpactAnimation)
        .AtEnd(card.ReportEndOfFlip);

    /// <param name="grade">From 0 for a common card. Each grade adds to what the one before has.</param>
    private static Template<CardpackCardFxReference> Reveal(string rarity, Color color, int grade, float chargeSpeed) =>
        new($"{rarity} Reveal", effects => Group(Halo(effects, color, grade)).At(Anchor.Center).Size(8).IgnoresPointer()
            .Effect(out effects.ChargeFx, Of(Fx.Shake(grade * 3), Gathering(color, Math.Max(grade - 1, 0) * 36, 420)))
            .Effect(out effects.ImpactFx, Of([.. Impact(color, grade)]))
            .Effect(out effects.ShineFx, Of(Motes(color, 2 + (grade * 7), 470, 560, grade >= 3 ? InFront : Behind)))
            .Do(_ => effects.ChargeSpeed = chargeSpeed));

    /// <summary>
    /// Builds up by grade. Grade 0 passes 14 and 800 to Stars; grade 2 passes 42 and 1000 and adds
    /// streaks, a shake of 14 and a vibration; grade 3 keeps all that and adds confetti with 108.
    /// </summary>
    private static IEnumerable<Component> Impact(Color color, int grade)
    {
        yield return Stars(color, 14 + (grade * 14), 800 + (grade * 100), Behind);
        yield return Rings(color, grade, 760 + (grade * 110));
        if (grade >= 2)
        {
            yield return Streaks(color, grade * 16);
            yield return Fx.Shake(grade * 7, 1);
            yield return Fx.Vibrate();
        }

        if (grade >= 3)
        {
            yield return Confetti(color, grade > 3 ? Palette.Sky : Palette.White, grade * 36);
        }
    }

    private static UiRect Halo(CardpackCardFxReference effects, Color color, int grade)
    {
        // At grade 4 the alpha is 0.55 + 0.44 = 0.99, so a higher grade would pass 1.
        var glow = Glow(color.WithAlpha(0.55f + (grade * 0.11f)), 680 + (grade * 70));
        // A common card gets null in place of rays. From grade 3 a white copy, mirrored by the
        // negative x scale, lies over the coloured rays.
        var rays = Group(
            grade >= 1 ? Rays(color.WithAlpha(0.2f + (grade * 0.13f)), 640 + (grade * 130)) : null,
            grade >= 3 ? Group(Rays(Palette.White.WithAlpha(0.4f), 720)).At(Anchor.Center).Do(mirror => mirror.LocalScale = new Vec3(-1, 1, 1)) : null)
            .At(Anchor.Center);
        // Low grades get a clear glow of size 0 instead of null, because the states below animate
        // the flash whatever the grade.
        var flash = grade >= 2 ? Glow(Palette.White, 500 + (grade * 250)).SortedAt(InFront) : Glow(Color.Clear, 0);
        // "Dark" comes first and hides all three lights. The charge brings back the glow alone,
        // and the rays wait for the burst. Sorting one below Behind keeps the halo under the
        // effects drawn there.
        return Group(glow, rays, flash).At(Anchor.Center).SortedAt(Behind - 1).Into(out effects.Halo)
            .Animate("Dark", state => state.Hide(glow).Hide(rays).Hide(flash))
            .Animate(ChargeState, state => state.FadeIn(glow, 0, 0.4f).Scale(glow.Transform, (0, 0.5f), (1.2f, 0.95f, Ease.Out)))
            .Animate(BurstState, state => state.Kick(glow, 1.3f, 0, 0.6f).FadeIn(rays).Scale(rays, (0, 0.3f), (0.5f, 1, Ease.OutBack))
                .FadeOut(flash, 0, 0.1f * grade))
            .Animate(FadeState, state => state.FadeOut(glow).FadeOut(rays));
    }
}
