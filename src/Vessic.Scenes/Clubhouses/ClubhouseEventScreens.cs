/*
 * Builds what a player sees of a team event: the row on the clubhouse page, the overlay with
 * reward ladder and ranking, and the banner for gifts. EventRow serves twice, as the page's
 * clickable row and as the plain summary at the head of the overlay. Event creates the member list
 * and reward scroller, has the helpers build the ladder and ranking round them, and only then the
 * tutorial, which needs both. The four tier templates share TierBlock and differ in style and text
 * colour. As elsewhere, the components receive their labels and pictures while the tree is being
 * composed.
 */
using Menu;
using Network;
using Ormel.UI;
using Trellon.Ui;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>A team event's row on the clubhouse page, its overlay with the reward ladder and ranking, and the gift banner.</summary>
public static class ClubhouseEventScreens
{
    /// <summary>
    /// Static fields are set from top to bottom, so the styles stand above the templates that read
    /// them. Reached and Working are bright and glossy, while Ahead and Shut are dark with a thin
    /// border, fainter still for Shut.
    /// </summary>
    private static readonly BoxStyle Reached = new(Color.Hex("#30C6BB"), Color.Hex("#147E80")) { Radius = 14, Gloss = 0.2f };
    private static readonly BoxStyle Working = new(Color.Hex("#FFD45C"), Color.Hex("#E09A12")) { Radius = 14, Gloss = 0.25f };
    private static readonly BoxStyle Ahead = new(Color.Hex("#173B5D"), Color.Hex("#102F4D")) { Radius = 14, Border = 1.5f, BorderColor = Palette.Muted.WithAlpha(0.3f) };
    private static readonly BoxStyle Shut = new(Color.Hex("#0E2740"), Color.Hex("#0B1F34")) { Radius = 14, Border = 1.5f, BorderColor = Palette.Muted.WithAlpha(0.15f) };

    /// <summary>
    /// The text colour goes with the style: dark on the two bright blocks, here and in CurrentTier,
    /// white on the dark FutureTier, and muted on LockedTier.
    /// </summary>
    public static readonly Template<ClubhouseEventRewardTierDisplayer> UnlockedTier = new("Unlocked Event Tier", tier => TierBlock(tier, Reached, Palette.Night));

    public static readonly Template<ClubhouseEventRewardTierDisplayer> CurrentTier = new("Current Event Tier", tier => TierBlock(tier, Working, Palette.Night));

    public static readonly Template<ClubhouseEventRewardTierDisplayer> FutureTier = new("Future Event Tier", tier => TierBlock(tier, Ahead, Palette.White));

    public static readonly Template<ClubhouseEventRewardTierDisplayer> LockedTier = new("Locked Event Tier", tier => TierBlock(tier, Shut, Palette.Muted));

    public static readonly Template<ClubhouseEventOverlayController> Event = new("Clubhouse Event Overlay", overlay =>
    {
        overlay.MemberList = new ClubhouseMemberList { ContentBoxPrefab = PlayerListParts.ContentBox };
        // The templates and the spacing are set before Ladder passes the scroller on to be built
        // into a strip.
        overlay.RewardScroller = new ClubhouseEventRewardScroller
        {
            UnlockedTemplate = UnlockedTier,
            CurrentTemplate = CurrentTier,
            FutureTemplate = FutureTier,
            LockedTemplate = LockedTier,
            Spacing = Space.S,
        };
        // Both rows come from RankingRow, so the player's own line has the same columns as the
        // others. The list keeps them in separate fields, and the names given here replace the one
        // RankingRow sets.
        var rows = Column(Space.XS,
            RankingRow(overlay.MemberList.FirstMemberButton = new ClubhouseMemberButton { ShortRank = true }).Named("Member Row Template"),
            RankingRow(overlay.MemberList.LocalMemberButton = new ClubhouseMemberButton { ShortRank = true }).Named("Local Member Row Template"));
        var list = Scroll(rows).Height(260).Named("Ranking List");
        overlay.MemberList.ContainingScrollRect = list;
        var ladder = Ladder(overlay.RewardScroller);
        // The list, the threshold marker and the spinner share one box of 260. The spinner covers
        // the whole box but ignores the pointer, so it does not stop the list from being scrolled.
        var ranking = Group(
                list.Stretch(),
                overlay.MemberList.VisibilityThreshold = PlayerListParts.VisibilityThreshold(),
                Group(Spinner(48).At(Anchor.Center)).Stretch().IgnoresPointer().Into(out overlay.ActivityIndicator)).Height(260)
            .Attach(overlay.MemberList);
        // Takes the finished ladder and ranking as arguments, so it cannot be made any earlier; it
        // is attached to the overlay at the very end.
        overlay.EventTutorial = ClubhouseTutorials.Event(ladder, ranking, overlay.RightNavArrowPressed);
        var frame = Frame(
            Label(Theme.Heading, "Team Challenge"),
            CloseButton().OnClick(overlay.DismissOverlay),
            EventRow(overlay.Overview = new ClubhouseEventOverviewDisplayer(), clickable: false),
            ladder,
            Row(Space.S, Label(Theme.Overline, "TEAM RANKING · POINTS THIS WEEK").Align(Anchor.Left).Flex()),
            ranking);
        return Kit.Overlay(overlay, frame).Attach(overlay.EventTutorial);
    });

    /// <summary>The page's first event row; the page copies it for every further event.</summary>
    public static Box EventRow(ClubhouseEventOverviewDisplayer row, bool clickable = true)
    {
        // One reward display spans both ends of the row: Badge fills its tier number and ring on
        // the left, Reward its prize and points on the right. Badge is the one that attaches it,
        // so Reward must not do so again.
        var badge = new ClubhouseEventRewardDisplay();
        row.RewardDisplayer = badge;
        // The timer is made before the row's layout, which places the timer's own label beside the
        // clock icon.
        row.CountdownTimer = Countdown(Label(Theme.Caption).Tinted(Palette.Gold).Named("Event Countdown"), "Ends in {0}");
        row.CountdownTimer.UnitsToDisplay = 2;
        var info = Row(Space.M,
                Badge(badge),
                Column(2,
                    (row.EventName = Label(Theme.Strong with { Size = 19 }).Named("Event Name")).Align(Anchor.Left),
                    (row.EventDescription = Label(Theme.Caption).Wrapped().Tinted(Palette.Muted).Named("Event Description")).Align(Anchor.Left),
                    Row(Space.XS, Icon("TimerOutline", 16).Tinted(Palette.Gold), row.CountdownTimer.Text.Align(Anchor.Left), Spacer())).Flex(),
                Reward(badge))
            .Named("Event Info").Into(out row.EventInfo);
        // Takes the place of the event's details when no event is running. It starts inactive and
        // shares the panel with them, so one has to be hidden when the other is shown.
        var none = Row(Space.M, Disc(Theme.Quiet, 56, Icon("FlagCheckered", 30).Tinted(Palette.Muted).At(Anchor.Center)),
                Label(Theme.Body, "No team challenge is running. The next one starts soon.").Wrapped().Tinted(Palette.Muted).Flex())
            .Named("No Event Info").Inactive().Into(out row.NoEventInfo);
        var panel = Panel(Theme.Card, info, none).Named(clickable ? "Event Row" : "Event Summary").Attach(row);
        // Clickable returns the button and not the box, as RankingRow's return type shows. Calling
        // it inside Do keeps the result a Box, which both branches and the method's return type
        // need.
        return clickable ? panel.Do(box => box.Clickable()) : panel;
    }

    /// <summary>The banner that hands out gifts of team mates' purchases.</summary>
    public static UiRect Perks(ClubhousePurchasePerksDisplay perks)
    {
        // The slide states take their names from ClubhousePurchasePerksDisplay's constants, so the
        // animation and the code that plays it cannot drift apart. Animator and Content are both
        // taken from this panel and not from the clipped group around it, which stays still while
        // the banner moves.
        var content = Panel(Theme.Highlight, Row(Space.M,
                Group(Glow(Palette.Gold.WithAlpha(0.6f), 84), Disc(Theme.Gold, 60, (perks.RewardImage = Picture(44, 44)).At(Anchor.Center)).At(Anchor.Center)).Size(64),
                Column(2,
                    Label(Theme.Overline, "TEAM GIFT").Tinted(Palette.Gold).Align(Anchor.Left),
                    (perks.Message = Label(Theme.Body).Wrapped().Named("Gift Message")).Align(Anchor.Left)).Flex(),
                (perks.Button = Button(Theme.Go, "Collect", "Gift").Small().Named("Collect Gift Button").OnClick(perks.ButtonClicked)).Width(130)))
            .Named("Gift Banner")
            .Shown("Idle").SlidesIn(0, 90, ClubhousePurchasePerksDisplay.SlideInState).SlidesOut(0, 90, ClubhousePurchasePerksDisplay.SlideOutState)
            .Into(out perks.Animator).Into(out perks.Content);
        // The banner slides down from above its slot; cut to the slot, it comes out from under the card above rather than across it.
        return Group(content).Named("Purchase Perks").Clipped().Attach(perks);
    }

    private static UiRect Badge(ClubhouseEventRewardDisplay badge)
    {
        // The two pictures fill in opposite directions, so from a common start they can share the
        // circle: a quarter of teal clockwise meets three quarters of dark counterclockwise
        // without overlap.
        badge.Unselected = Picture(64, 64).Tinted(Palette.Ink).Stretch().Do(image => (image.FillMethod, image.PreserveAspect) = (FillMethod.CounterClockwise, false));
        badge.InProgress = Picture(64, 64).Tinted(Palette.Teal).Stretch().Do(image => (image.FillMethod, image.PreserveAspect) = (FillMethod.Clockwise, false));
        // A corner radius of 32 on a square of 64 cuts the pictures to a circle. The face of 50
        // then covers the middle and leaves a ring (64 - 50) / 2 = 7 wide.
        var ring = Group(badge.Unselected, badge.InProgress).Size(64).Clipped(32);
        var face = Disc(Theme.Card, 50,
            Column(0, Label(Theme.Overline with { Size = 12 }, "TIER"), badge.Number = Label(Theme.Heading with { Size = 22 }).Named("Event Tier")).At(Anchor.Center))
            .At(Anchor.Center);
        // As large as the face and listed after it, so when shown it hides the tier number but
        // leaves the ring in view.
        var done = Disc(Theme.Go, 50, Icon("Check", 30).At(Anchor.Center)).At(Anchor.Center).Named("Tier Complete").Inactive().Into(out badge.CompletedOverlay);
        return Group(ring.At(Anchor.Center), face, done).Size(64).Named("Event Badge").Attach(badge);
    }

    private static ColumnLayout Reward(ClubhouseEventRewardDisplay badge)
    {
        // The holder is 80 wide and shrunk to 0.62, about 50, to fit the disc of 56. Keeping 80 as
        // the unscaled size lets the same reward content fit here and in TierBlock.
        badge.RewardDisplay = Group().Size(80).Scaled(0.62f).Named("Event Reward");
        badge.RewardTitle = Label(Theme.Caption with { Size = 13 }).Named("Event Reward Title");
        badge.ProgressPoints = Label(Theme.Number with { Size = 18 }).Named("Event Points");
        return Column(2, Group(Disc(Theme.Quiet, 56), badge.RewardDisplay.At(Anchor.Center)).Size(56), badge.RewardTitle, badge.ProgressPoints)
            .Align(Anchor.Center).Size(84, 98);
    }

    /// <summary>A member's line in the ranking: place and its change, portrait, name and role, and the points of this version.</summary>
    private static Button RankingRow(ClubhouseMemberButton row)
    {
        var portrait = PlayerListParts.RowPortrait(row);
        var stripe = PlayerListParts.RankStripe(row);
        // Climb and drop have a label each, lime and coral, one above the other. The fixed width
        // of 34 keeps the portraits in line from row to row, however many digits the labels hold.
        var moves = Column(0,
            Row(2, Icon("MenuUp", 16).Tinted(Palette.Lime), row.PlayerPlaceMoveUp = Label(Theme.Caption with { Size = 12, Color = Palette.Lime })).Hug(),
            Row(2, Icon("MenuDown", 16).Tinted(Palette.Coral), row.PlayerPlaceMoveDown = Label(Theme.Caption with { Size = 12, Color = Palette.Coral })).Hug())
            .Width(34);
        // Clickable comes last because it turns the finished row into the Button that the method
        // returns. The row component is attached before that, while the chain is still a box.
        return ListRow(
                stripe,
                (row.PlayerPlace = Label(Theme.Number, "")).Width(28),
                moves,
                portrait,
                Lines(row.PlayerName = Label(Theme.Strong with { Size = 18 }).WithEmoji().Named("Member Name"), row.PlayerRole = Label(Theme.Caption).Named("Member Role")),
                Column(0, Label(Theme.Overline, "POINTS"), row.PlayerScore = Label(Theme.Number with { Size = 20, Color = Palette.Gold }).Named("Member Points")).Hug())
            .Named("Member Row").Height(72).Attach(row).Clickable();
    }

    /// <summary>
    /// The scroller is passed twice, first to have the strip built round it and then to the window
    /// that cuts the strip to size.
    /// </summary>
    private static UiRect Ladder(ClubhouseEventRewardScroller scroller)
    {
        scroller.StartOffset = 0;
        var look = new TierStripLook("Event Ladder", "Event Points Pill", Theme.Gold, 192);
        return TierStrip.Build(scroller, look).Windowed(scroller);
    }

    /// <summary>
    /// Draws a tier in the given style, with all its text in the one ink colour so that it stays
    /// readable on that background. The block ignores the pointer, so a drag that starts on it is
    /// left to the strip.
    /// </summary>
    private static Box TierBlock(ClubhouseEventRewardTierDisplayer tier, BoxStyle look, Color ink)
    {
        // At half scale the holder of 80 measures 40, which leaves 13 free on every side of its
        // slot of 66.
        tier.RewardDisplay = Group().Size(80).Scaled(0.5f).Named("Tier Reward");
        var content = Column(
            2,
            Row(Space.XS, Label(Theme.Overline with { Size = 12, Color = ink }, "TIER"), tier.TierText = Label(Theme.Heading with { Size = 20, Color = ink })),
            Group(tier.RewardDisplay.At(Anchor.Center)).Size(66),
            tier.RewardTitle = Label(Theme.Caption with { Size = 12, Color = ink }),
            tier.PointsText = Label(Theme.Tag with { Size = 12, Color = ink })).Align(Anchor.Center).Stretch(new Insets(4, 6));
        return Shape(look, content).Named("Tier Block").At(Anchor.Center, 0, -2).Size(108, 138).IgnoresPointer();
    }
}
