/*
 * Builds the line for one club ability, with its description bubble, and the column that holds
 * such lines. Line creates the nodes and animation states, Bubble adds the hidden bubble, and
 * Style then sets texts, sizes and colours. List passes the Line template to its displayer, which
 * needs it to make lines.
 */
using Ormel.UI;
using RedaRuzaRavi.ClubAbilities;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>A club's abilities as lines that open a bubble when tapped.</summary>
public static class AbilityLists
{
    /// <summary>
    /// The fade-out state is named twice: FadesOut gives it its motion, and Animate adds the call
    /// to SetHiddenTrue at its end.
    /// </summary>
    public static readonly Template<ClubAbilityLine> Line = new("Ability Line", line =>
        Shape(Theme.Well,
            Row(Space.S,
                line.IconImage = Picture(28, 28),
                line.Text = Label(Theme.Strong).Align(Anchor.Left).Flex(),
                Icon("InformationOutline", 20).Tinted(Palette.Muted)).Padding(12, 0),
            Bubble(line))
        .Height(44).Clickable().OnClick(() => line.DisplayBubble()).Silent()
        .Hidden("Ability Line Hidden").Shown("Ability Line Idle").SlidesIn(24, 0, "Ability Line Fade In")
        .FadesOut("Ability Line Fade Out").Animate("Ability Line Fade Out", state => state.AtEnd(line.SetHiddenTrue))
        .Into(out line.Animator)
        .Do(_ => Style(line)));

    public static readonly Template<ClubAbilityDisplayer> List = new("Ability List", list =>
        Column(6).Width(420).Do(_ => (list.AbilityLineTemplate, list.SecondsPerLine) = (Line, 0.08f)));

    private const int BubbleOrder = 20000;
    private static readonly Color LockedGround = Color.Hex("#2A3644");

    private static BoxStyle Ground(Color fill, Color edge) => new(fill) { Radius = 14, Border = 2, BorderColor = edge };

    /// <summary>
    /// Anchored by its bottom centre to the line's top centre and raised by 12, so the bubble
    /// stands above its line without covering it.
    /// </summary>
    private static Box Bubble(ClubAbilityLine line) =>
        Shape(Ground(Palette.Night, Palette.Sky),
            Stem(Palette.Sky, -7).Into(out line.BubbleStemImageBack),
            Stem(Palette.Night, -4).Into(out line.BubbleStemImageFront),
            line.BubbleText = Label(Theme.Body with { Size = 17 }).Wrapped().Stretch(new Insets(14, 8)))
        .Size(420, 48).Anchored(new Vec2(0.5f, 1), new Vec2(0.5f, 1), new Vec2(0.5f, 0)).Offset(0, 12)
        .SortedAt(BubbleOrder).IgnoresPointer()
        .Hidden().PopsIn("Description Bubble Fade In").PopsOut("Description Bubble Fade Out")
        .Into(out line.BubbleImage).Into(out line.BubbleRT).Into(out line.BubbleAnimator);

    /// <summary>
    /// A square of 16 turned by 45 degrees forms the bubble's point. The offsets -7 and -4 become 1
    /// and 4, so the back stem shows 3 lower than the front one and continues the bubble's border.
    /// </summary>
    private static Box Stem(Color color, float y) => Fill(Color.White).Tinted(color).Size(16).At(0.5f, 0).Offset(0, y + 8).Rotated(45);

    private static void Style(ClubAbilityLine line)
    {
        // {level} is a named token, not a string.Format index, so its spelling must be kept.
        line.BubbleLockedString = "Unlocks at club level {level}.";
        line.BubbleUnownedString = "Find this club to use its abilities.";
        line.BubbleBaseSize = new Vec2(420, 46);
        line.BubbleHeightPerLine = 21;
        line.HitGradient = new TextGradient(Palette.White, Palette.Gold);
        line.AlwaysGradient = new TextGradient(Palette.White, Palette.White);
        line.LockedGradient = new TextGradient(Palette.Muted.Darker(0.2f), Palette.Muted.Darker(0.3f));
        line.GrayscaleMaterial = UiMaterials.Grey;
        // The locked ground and its border use the same two colours as the stems set below; change
        // them together, or the point no longer matches its bubble.
        line.BubbleSpriteLocked = Ground(LockedGround, Palette.Muted);
        line.BubbleStemColorFrontLocked = LockedGround;
        line.BubbleStemColorBackLocked = Palette.Muted;
    }
}
