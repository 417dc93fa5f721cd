using Audio;
using Menu;
using Ormel.UI;
using Tournaments.View;
using Trellon.Util;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The tournaments page: the sort toggles over the cards in their sections, behind a cover until level 3.</summary>
public static class TournamentPage
{
    public const int LevelToUnlock = 3;

    public static TournamentPageController Build()
    {
        var page = new TournamentPageController
        {
            FTUEBlockerPrefab = MenuLocks.TournamentCover,
            BlockerProgressType = MenuPageController.BlockerType.Level,
            BlockerProgressNeeded = LevelToUnlock,
            MenuClipName = AudioClipName.MenuMusicTeamsTheme,
        };
        var display = new TournamentListDisplay { TournamentPageController = page, TournamentCardPrefab = TournamentCards.Card };
        var empty = EmptyState("TrophyOutline", Label(Theme.Body, "New tournaments are on their way. Check back soon!").Wrapped()).Inactive();
        display.EmptyNotice = empty.SceneObject;
        var list = ScrollList(
            Space.M,
            Header(out display.SectionLineActiveVisual, "Active", "TrophyVariant", Palette.Gold),
            Header(out display.SectionLineUpcomingVisual, "Coming Up", "CalendarClock", Palette.Sky),
            Header(out display.SectionLineCompleteVisual, "Completed", "CheckDecagram", Palette.Muted, showCapacity: true),
            empty).Named("Tournament List").Flex().ContentInto(out display.ListContent).Attach(display);
        return page.AsPage(
            "Trophy",
            Page(
                Row(Space.S, Label(Theme.Title, "TOURNAMENTS").Align(Anchor.Left).Flex()).Height(48),
                SortToggles(),
                list).Padding(new Insets(16, 8, 16, 8)).Do(column => column.Spacing = 10));
    }

    private static UiRect Header(out TournamentSectionHeaderView header, string title, string icon, Color color, bool showCapacity = false)
    {
        header = new TournamentSectionHeaderView { ShowCapacity = showCapacity };
        var count = Label(Theme.Strong with { Color = Palette.Muted });
        header.Text = count;
        var visual = Row(Space.S, Icon(icon, 24).Tinted(color), Label(Theme.Subheading with { Color = color }, title), Divider().Flex(), count)
            .Stretch().Into(out header.CanvasGroup).Attach(header);
        var holder = Group(visual).Named($"{title} Section").Height(32);
        header.InListHeaderObject = holder.SceneObject;
        return holder;
    }

    private const float ArrowSize = 18;

    /// <summary>How far a sort arrow stands in from its button's right side.</summary>
    private const float ArrowInset = 10;

    /// <summary>
    /// The arrow before the toggle is first turned round. An arrow points up for the order that climbs (A to Z, fewest holes,
    /// soonest first): the holes' first order climbs, the others' first orders fall.
    /// </summary>
    private static string FirstArrow(int toggle) => toggle == 1 ? "ArrowUp" : "ArrowDown";

    private static UiRect SortToggles()
    {
        var toggles = new TournamentSortToggles { StartingActiveToggle = 2 };
        var bar = ToggleBar("Kind", "Holes", "Date").Attach(toggles);
        toggles.ToggleAnimator = bar;
        foreach (var (index, button) in bar.Buttons.Index())
        {
            // Centred on its own middle, so that turning it over for the other order leaves it in its place.
            var arrow = Icon(FirstArrow(index), ArrowSize).At(1f, 0.5f).Offset(-ArrowInset - (ArrowSize / 2), 0);
            button.BackgroundImage!.With(arrow);
            toggles.SortingDirectionArrows.Add(arrow.Transform);
            button.BackgroundImage!.Get<Button>()!.Clicked += () => toggles.ReceiveToggleInput(index);
        }

        return bar.Rect();
    }
}
