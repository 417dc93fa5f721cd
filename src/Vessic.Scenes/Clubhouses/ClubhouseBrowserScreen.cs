/*
 * Builds the window in which a player searches for a clubhouse by key or tag, or has one chosen,
 * or goes on to found one. The Overlay template composes the frame from small builders, which
 * store the controls they make in the ClubhouseSelectionOverlayController's fields and send clicks
 * to its methods. The list holds one card, built by ClubhouseCards.Small and handed over as the
 * panel template, and the tag grid likewise holds a single toggle. Spinner, empty message and
 * scroll arrows are parts the controller gets to show or hide.
 */
using Menu;
using Network;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The clubhouse browser: a key to look up, tags to filter by, and the clubhouses found, card by card.</summary>
public static class ClubhouseBrowserScreen
{
    public static readonly Template<ClubhouseSelectionOverlayController> Overlay = new("Clubhouse Selection Overlay", browser =>
    {
        // Small fills this displayer's fields and attaches it to the card, so it must be a fresh
        // one that no other card uses.
        var template = new ClubhouseVitalsDisplayer();
        var list = ScrollList(
                Space.S,
                Section("Clubhouses"),
                AutoJoin(browser),
                ClubhouseCards.Small(template, "Join").Into(out browser.ClubhouseDisplayPanelTemplate),
                Gap(Space.XS).Named("End"))
            .Height(430).Named("Clubhouse List");
        browser.ScrollRect = list;
        // The group round the list is 430 + 30 = 460 high, and the list, inset by a strip of 30 at
        // the top and bottom, gets 400 of it.
        var frame = Frame(
            Label(Theme.Heading, "Find a Clubhouse"),
            CloseButton().OnClick(browser.Dismiss),
            Row(Space.S,
                (browser.GroupKeySearchField = TextField("Clubhouse key", limit: 12).Named("Clubhouse Key Field")).Flex(),
                Button(Theme.Action, "Find").Named("Find Button").Width(96).OnClick(browser.FindClubhouse)),
            Tags(browser),
            Group(list.Stretch(new Insets(0, ArrowStrip, 0, ArrowStrip)), Arrows(browser), NothingFound(browser)).Height(430 + ArrowStrip),
            Group(Spinner(36).At(Anchor.Center)).Height(36).Named("Loading").Into(out browser.LoadingIndicator),
            Button(Theme.Gold, "Found a Clubhouse", "Flag").Named("Found Clubhouse Button").OnClick(browser.CreateNewClubhouse)
                .Into(out browser.CreateClubhouseButton));
        // Kit has to be named here, because this class's own Overlay field hides the imported
        // method of that name.
        return Kit.Overlay(browser, frame);
    });

    private static GridLayout Tags(ClubhouseSelectionOverlayController browser)
    {
        // AllowSwitchOff lets the chosen tag be tapped off again, which leaves the search without
        // a tag.
        var group = new ToggleGroup { AllowSwitchOff = true };
        var first = Tag("Tag").Do(toggle => toggle.Group = group);
        browser.TagToggle = first;
        return Grid(4, Space.XS, first).Named("Tags").Attach(group).Do(grid => grid.CellSize = new Vec2(TagWidth, 36));
    }

    private static Toggle Tag(string caption)
    {
        // The lit shape covers the dark panel but is listed before the caption, so the words stay
        // readable on top. The toggle shows or hides it through OnObject.
        Box lit = Shape(Theme.Teal with { Radius = 18, ShadowColor = Color.Clear }).Named("Chosen").Stretch();
        return Panel(new BoxStyle(Palette.Deep) { Radius = 18 }, lit, Label(Theme.Caption with { Color = Palette.White, Size = 13 }, caption))
            .Named($"{caption} Toggle").AsControl(new Toggle { OnObject = lit.SceneObject });
    }

    private static Box AutoJoin(ClubhouseSelectionOverlayController browser) =>
        ListRow(
                Disc(Theme.Teal, 56, Icon("AccountArrowRight", 32)),
                Lines(Label(Theme.Strong with { Size = 19 }, "Join One For Me"), Label(Theme.Caption, "We'll find a team with room for you.")),
                Button(Theme.Teal, "Go").Small().Named("Auto Join Button").Width(96).OnClick(browser.AutoJoinClubhouse))
            .Named("Auto Join").Height(88);

    /// <summary>
    /// Starts inactive and ignores the pointer, so the message cannot block the list it lies over.
    /// </summary>
    private static Label NothingFound(ClubhouseSelectionOverlayController browser) =>
        (browser.NothingFoundText = Label(Theme.Body).Wrapped().Tinted(Palette.Muted)).Width(380).At(Anchor.Center, 0, -30)
            .IgnoresPointer().Named("Nothing Found").Inactive();

    /// <summary>Four tags to a row fill the window's body and no more, so the title band keeps within the frame.</summary>
    private const float TagWidth = 103;

    /// <summary>The scroll arrows sit in strips of their own above and below the list, so they never cover a row's button.</summary>
    private const float ArrowStrip = 30;

    private static UiRect Arrows(ClubhouseSelectionOverlayController browser)
    {
        // A disc of 28 set 1 in from the edge fills 29 of the strip's 30, which keeps it just
        // clear of the list.
        var up = Group(Disc(Theme.Quiet, 28, Icon("ChevronUp", 22))).Size(28).At(Anchor.Top, 0, -1).IgnoresPointer().Attach(new CanvasGroup());
        var down = Group(Disc(Theme.Quiet, 28, Icon("ChevronDown", 22))).Size(28).At(Anchor.Bottom, 0, 1).IgnoresPointer().Attach(new CanvasGroup());
        // The controller receives the canvas groups rather than the arrows themselves, so it can
        // fade an arrow without changing the layout.
        browser.ScrollUpIcons.Add(up.Require<CanvasGroup>());
        browser.ScrollDownIcons.Add(down.Require<CanvasGroup>());
        return Group(up, down).Stretch().IgnoresPointer();
    }
}
