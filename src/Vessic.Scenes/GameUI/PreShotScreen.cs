/*
 * Lays out the interface shown before a shot and wires it to the given PreShot. Build is the way
 * in: it creates the small map, has the helpers make the top and bottom halves, and wraps each
 * half in Sliding, which hands back a scrubber for it. The helpers return elements, but their
 * other result is what they store on the way: labels, map markers, card tracks and groups go
 * straight into fields of the screen or of the components under it. A component must therefore
 * exist before the helper that fills it runs.
 */
using GameUI;
using GameUtil;
using Ormel.Animation;
using Ormel.UI;
using static Vessic.Scenes.HudKit;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The top bar, the small map and the fan of clubs. They slide away while the ball is pulled.</summary>
internal static class PreShotScreen
{
    /// <summary>
    /// Sets both the bar's height and the map's drop below it. With 76 and a gap of 14, the map
    /// starts 90 under the top edge, so changing the bar moves the map too.
    /// </summary>
    private const float BarHeight = 76;

    /// <summary>The cards sit on the top of a large circle.</summary>
    private const float FanRadius = 1200;

    /// <summary>
    /// Positive shifts go up and negative ones down, so the halves leave by opposite edges. The
    /// upper distance has to clear the map, the lowest thing in that half: it starts 90 down and is
    /// 172 high, ending at 262, which 290 covers. A taller map needs a larger shift.
    /// </summary>
    public static UiRect Build(PreShot screen) => Holder("Pre Shot", screen,
        Group(
            Sliding(
                Group(TopBar(screen), SmallMap(screen.Map = new PreShotMap()).At(Anchor.TopRight, -12, -BarHeight - 14)),
                290,
                out screen.TopScrubber),
            Sliding(Group(Abilities(screen), Fan(screen)), -260, out screen.BottomScrubber))
        .Stretch().Into(out screen.UIGroup));

    /// <summary>
    /// Gives the bar an "Arrive" state that runs from fully shifted at 0 to its resting place at 1,
    /// and a scrubber that names that state. The scrubber, not the bar, is what the screen keeps in
    /// order to move it.
    /// </summary>
    private static UiRect Sliding(UiRect bar, float away, out AnimationScrubber scrubber)
    {
        // Animate has to come first, because the next line requires an Animator on the bar. The
        // state's name here and AnimationName below must stay the same.
        bar.Stretch().Animate("Arrive", state => state.Shift(bar, (0, new Vec2(0, away)), (1, Vec2.Zero, Ease.Out)));
        scrubber = new AnimationScrubber { Animator = bar.Require<Animator>(), AnimationName = "Arrive", Speed = 4.5f };
        return bar.Attach(scrubber);
    }

    /// <summary>
    /// The assignments inside the layout both place a label and store it on the screen, so removing
    /// a label also leaves its field unset. ParProgress starts inactive.
    /// </summary>
    private static Box TopBar(PreShot screen)
    {
        TextStyle detail = Theme.Strong with { Size = 16, Color = Palette.Muted };
        return Panel(new BoxStyle(Palette.Night.WithAlpha(0.94f), Palette.Deep.WithAlpha(0.94f)),
            Row(Space.S,
                IconButton(Theme.Bare, "Close", 44).Named("Quit Button").Silent().OnClick(screen.QuitButton),
                Column(0,
                    screen.LogoImage = Picture(170, 38),
                    Row(Space.XS,
                        Label(detail, "HOLE"), screen.HoleNumber = Label(Theme.Strong), Gap(Space.S),
                        Label(detail, "PAR"), screen.ParNumber = Label(Theme.Strong), Gap(Space.S),
                        screen.ParProgress = Label(Theme.Strong with { Color = Palette.Gold }).Inactive())),
                Spacer(),
                Column(Space.XS, screen.DarkBlueText = ScoreLine(Theme.Action), screen.DarkRedText = ScoreLine(Theme.Alert)))
            .Padding(new Insets(6, 0, 12, 0))).Named("Top Bar").Dock(Anchor.Top).Height(BarHeight);
    }

    /// <summary>
    /// Returns the line component instead of its box, because the caller stores it in a field and
    /// also passes it to a Column. Attaching the line to the box is what ties the two together; the
    /// box itself is not returned.
    /// </summary>
    private static TitleValueLine ScoreLine(BoxStyle role)
    {
        var line = new TitleValueLine { Spacing = 40, title = Label(Theme.Strong with { Size = 15 }).Verbatim(), value = Label(Theme.Strong) };
        Shape(new BoxStyle(Palette.Panel) { Radius = 9 },
                line.title.At(Anchor.Left, 10),
                Shape(role with { Radius = 8, ShadowColor = Color.Clear, Gloss = 0 }, line.value).Padding(9, 0).Height(30).MinWidth(32)
                    .At(Anchor.Right))
            .Named("Score Line").Size(204, 30).Attach(line);
        return line;
    }

    /// <summary>
    /// Fills the map it is given. Frame is 80 by 156 inside a box of 92 by 172, which leaves 6 at
    /// each side and 8 above and below. The line and the markers start inactive.
    /// </summary>
    private static Box SmallMap(PreShotMap map)
    {
        // The same object is stored on the map and attached to the out-of-bounds group below. Its
        // pointer begins with no width and is pivoted at its left end, so width given to it
        // extends from the group's centre in one direction.
        var tag = map.OutOfBoundsIndicator = new PreShotPredictionDistance { PositionOffset = new Vec2(14, 14), MaxPointerLength = 24 };
        HoleMaps.Frame(map, 80, 156, [map.DashedLine = HoleMaps.Line(Palette.White, 2).Inactive()],
            map.TargetPoint = HoleMaps.Dot(Palette.Gold, 9).Inactive(),
            map.OpponentPoint = HoleMaps.Dot(Palette.Alert, 9).Inactive(),
            map.PredictionPoint_InBounds = Ring(Palette.White, 13, 2).At(Anchor.Center).Inactive().UiRect,
            map.PredictionPoint_OutOfBounds = Ring(Palette.Coral, 13, 2).At(Anchor.Center).Inactive().UiRect,
            map.PlayerPoint = HoleMaps.Dot(Palette.Action, 10).Inactive(),
            tag.Limit = Group().Size(0).At(Anchor.TopRight),
            Group(
                tag.Pointer = Fill(Palette.Coral).Size(0, 2).At(Anchor.Center).Pivot(0, 0.5f).UiRect,
                Disc(Theme.Alert, 18, Icon("CloseThick", 13))).Size(18).At(Anchor.Center).Inactive().Attach(tag));
        return Shape(Glass with { Radius = 12 }, map.At(Anchor.Center)).Named("Small Map").Size(92, 172).Clipped(12);
    }

    /// <summary>
    /// Collects the cards' settings, then makes an area of no size at the middle of the bottom
    /// edge. The tracks and the highlight are placed relative to that point. The highlight is 14
    /// larger than a card each way, which shows as a rim of 7 on each side.
    /// </summary>
    private static UiRect Fan(PreShot screen)
    {
        screen.CardPrefab = SwingParts.ClubCard;
        (screen.HandMinAngle, screen.HandAngleSeparation, screen.SelectedMinAngle) = (80.4f, 4.8f, 80.8f);
        (screen.HandCardScale, screen.SelectedCardScale) = (0.62f, 0.72f);
        (screen.MaxCardTiltAngle, screen.CardSelectSmoothTime) = (6, 0.07f);
        screen.CardHighlight = new CardSelectionHighlight { ChangeSpeed = 12, SizeCurve = Curve.EaseInOut(0, 0.9f, 1, 1) };
        BoxStyle glow = new(Palette.White) { Radius = 22, ShadowColor = Palette.Night.WithAlpha(0.6f), ShadowBlur = 14 };
        return Group(
                screen.HandEllipse = Track(90),
                screen.SelectedEllipse = Track(108),
                Shape(glow).Named("Highlight").Size(ClubCards.Width + 14, ClubCards.Height + 14).At(Anchor.Center).Attach(screen.CardHighlight))
            .Named("Clubs").Size(0).At(Anchor.Bottom).Into(out screen.CardArea);
    }

    /// <summary>
    /// Sinks the circle's centre so that its top comes out at the given height: 90 puts the centre
    /// at 90 - 1200 = -1110, and 108 at -1092. The track for selected cards thus runs 18 above the
    /// hand's at the middle.
    /// </summary>
    private static Ellipse Track(float height) =>
        Element("Track", new Ellipse { Width = FanRadius, Height = FanRadius }).Size(0).At(Anchor.Center, 0, height - FanRadius);

    /// <summary>
    /// The panel is created first because its fields receive the arrow, the line area and the
    /// background, and its ClickAbilities method is bound to the button.
    /// </summary>
    private static UiRect Abilities(PreShot screen)
    {
        PreShotCardAbilities panel = screen.CardAbilities = new PreShotCardAbilities { AbilityLine = SwingParts.AbilityLine };
        return Group(
            Group(
                Icon("MenuDown", 40).Tinted(Palette.Night.WithAlpha(0.92f)).At(Anchor.Bottom, 0, -23).Into(out panel.Arrow),
                Panel(Glass with { Radius = 12 }).Named("Abilities Button").Into(out panel.LineArea).Clickable().Silent()
                    .OnClick(panel.ClickAbilities))
            .Into(out panel.BackgroundGroup)).Named("Abilities").Size(460, 44).At(Anchor.Bottom, 0, 198).Attach(panel);
    }
}
