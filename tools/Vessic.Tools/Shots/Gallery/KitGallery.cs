/*
 * Arranges the kit's widgets into a home page, a page of controls, a leaderboard and a reward
 * dialog, and photographs each. Run passes Show a function that builds the page and, where needed,
 * a pose that presses or drags before the picture. Show is also the shared routine of other
 * galleries: it builds the canvas, lets it settle, poses it, takes the picture and destroys it.
 * The pages are static trees with made-up values, and nothing in them responds to a game.
 */
using Ormel.UI;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tools;

/// <summary>Every widget of the kit, arranged as screens would use them.</summary>
public sealed class KitGallery : ShotSet
{
    public override bool StartsGame => false;

    public override void Run(GameDriver game)
    {
        Show(game, "kit-home", () => Backdrop(Home(), TopBar()));
        // The button is found by its object name, which follows from the caption "Held" in
        // Controls, so renaming the caption breaks the lookup. The press is not released in the
        // pose, so the picture shows the button down.
        Show(game, "kit-controls", () => Backdrop(Controls()), () => game.Press(game.WaitFor("Held Button").Rect().ScreenCenter));
        // Ends the press that the pose left held, so it cannot carry over into the drag on the
        // list.
        game.Release();
        // The list is dragged by 45 units so that the picture shows it moved from its resting
        // place.
        Show(game, "kit-list", () => Backdrop(Leaderboard(), TopBar()), () => game.Drag(new Vec2(270, 300), new Vec2(270, 345), 1));
        Show(game, "kit-dialog", () => Backdrop(Home(), TopBar(), Modal(Reward())));
    }

    /// <summary>
    /// The page is made inside the callback given to Template.Build, which is why callers pass a
    /// function and not a finished node. The first wait lets the page settle before the pose looks
    /// for objects or sends input, and the second lets the pose take effect. Input that a pose
    /// leaves held outlasts this method, so the caller must release it. Destroying the canvas lets
    /// the next caller find its own by type or name.
    /// </summary>
    internal static void Show(GameDriver game, string name, Func<ISceneNode> build, Action? pose = null)
    {
        Canvas canvas = Template.Build(() => RootCanvas(0, build()));
        game.Wait(0.6f);
        pose?.Invoke();
        game.Wait(0.2f);
        game.Picture(name);
        canvas.SceneObject.DestroyNow();
    }

    /// <summary>
    /// The bar's share and its caption are separate arguments and have to be kept in step by hand:
    /// 310/500 is 0.62. The spacer takes up the slack and pushes the counters to the far side.
    /// </summary>
    private static Box TopBar() => Panel(
        Theme.TopBar,
        Row(
            Space.S,
            Avatar(48),
            Column(3, Label(Theme.Tag, "LEVEL 4").Align(Anchor.Left), Bar(Theme.Action, 0.62f, "310/500", height: 14)).Width(100),
            Spacer(),
            Counter(Symbols.Basic, Label(Theme.Subheading, "12,480")),
            Counter(Symbols.Premium, Label(Theme.Subheading, "135")))).Dock(Anchor.Top).Height(Space.TopBar);

    /// <summary>
    /// The opening gap keeps the title clear of the top bar, which is docked over the same backdrop
    /// and takes no room in this page. The six modes vary on purpose: plain captions, progress
    /// bars, a badge and a disabled tile. The page also lies beneath the dialog in the last
    /// picture.
    /// </summary>
    internal static ColumnLayout Home() => Page(
        Gap(Space.TopBar - Space.M),
        Column(Space.None, Label(Theme.Overline, "Lumarc Vessic"), Label(Theme.Display, "Vodi Quallop")).Align(Anchor.Center)
            .Flex(),
        Grid(
            3,
            10,
            Mode(Theme.Teal, "FlagVariant", "Daily Challenge", Label(Theme.Caption, "Thistlecay 7")),
            Mode(Theme.Action, "Target", "Near the Pin", Label(Theme.Caption, "Galecrest 3")),
            Mode(Theme.Purple, "Bird", "Birdie Chase", Bar(Theme.Gold, 0.6f, "3/5", height: 16)),
            Mode(Theme.Go, "Gift", "Free Rewards", Label(Theme.Caption, "Ready")).With(Badge("!")),
            Mode(Theme.Gold, "Trophy", "Tournament", Label(Theme.Caption, "2d 4h")),
            Mode(Theme.Alert, "Cards", "Open 2 Packs", Bar(Theme.Gold, 0.5f, "1/2", height: 16)).Disabled()),
        Button(Theme.Go, "VERSUS", "SwordCross").Large(),
        Row(12, Button(Theme.Action, "SOLO"), Button(Theme.Action, "DUELS").With(Badge("2"))),
        Grid(
            4,
            10,
            Panel(Theme.Card, Column(Space.S, Picture(Symbols.FreePack, 76), Button(Theme.Go, "OPEN").Small())),
            Panel(Theme.Card, Column(Space.M, Picture(Symbols.Cards, 76), Label(Theme.Strong, "2h 14m"))),
            Panel(Theme.Highlight, Spinner()),
            Panel(Theme.Slot, Label(Theme.Caption, "Empty"))));

    private static Button Mode(BoxStyle role, string icon, string title, ISceneNode detail) =>
        Tile(role, icon, Label(Theme.Strong, title), detail);

    /// <summary>
    /// Puts the states of a control side by side: a switch off and on, a checkbox ticked and clear,
    /// and a field with a hint beside one with text. The bar at 0.03 shows how the rounded fill
    /// copes when it is almost empty.
    /// </summary>
    private static ColumnLayout Controls() => Page(
        Section("Buttons"),
        Row(Space.S, Button(Theme.Go, "Go"), Button(Theme.Action, "Action"), Button(Theme.Gold, "<sprite=4> 250"),
            Button(Theme.Alert, "Alert")),
        Row(Space.S, Button(Theme.Quiet, "Quiet"), Button(Theme.Action, "Held"), Button(Theme.Go, "Disabled").Disabled(),
            Button(Theme.Bare, "Bare")),
        Row(
            Space.S,
            Button(Theme.Purple, "Share", "ShareVariant").Small(),
            Button(Theme.Teal, "By Type").Small(),
            Spacer(),
            IconButton(Theme.Bare, "Close"),
            IconButton(Theme.Quiet, "Cog"),
            IconButton(Theme.Action, "Magnify").With(Badge("12")),
            CloseButton()),
        Section("Choices"),
        Tabs(Tab("Clubs"), Tab("Balls"), Tab("Hats").With(Badge("3"))),
        Panel(Theme.Card, Column(
            Space.S,
            Row(Space.M, Icon("Music"), Lines(Label(Theme.Body, "Music")), Switch(), Switch(on: true)),
            Divider(),
            Row(Space.M, Icon("VolumeHigh"), Slider(0.65f).Flex()),
            Divider(),
            Row(Space.L, Checkbox("Replays", on: true), Checkbox("Yards"), Spacer()))),
        Row(Space.S, TextField("Search clubhouses").Flex(), TextField().Do(field => field.Text = "SwiftHeron").Flex()),
        Section("Readouts"),
        Row(Space.S, Bar(Theme.Go, 1, "10/10").Flex(), Bar(Theme.Action, 0.4f, "4/10").Flex(), Bar(Theme.Gold, 0.03f).Flex(),
            Ring(Palette.Gold, 32).Do(ring => ring.FillAmount = 0.7f)),
        Row(Space.S, Rarities.Select(rarity => Pill(Theme.Role(rarity.Color), rarity.Name))),
        Row(Space.XS, Symbols.All.Select(symbol => Picture(symbol, 42))),
        Row(
            Space.M,
            Panel(Theme.Hud, Label(Theme.Strong, "387 yd")),
            Panel(Theme.Bubble, Label(Theme.Body, "Nice shot!").Tinted(Palette.Night)),
            Stat(Symbols.Cup, Label(Theme.Number, "1,240")),
            Label(Theme.Outlined, "Birdie")));

    /// <summary>
    /// Builds a new array at each read. The colours are turned into styles by Theme.Role, so the
    /// pills need no style of their own for each rarity.
    /// </summary>
    private static (string Name, Color Color)[] Rarities =>
        [("Common", Palette.Common), ("Rare", Palette.Rare), ("Epic", Palette.Epic), ("Legendary", Palette.Legendary),
            ("Mythic", Palette.Mythic)];

    /// <summary>
    /// Thirty standings give the list more than it can show, which the drag in Run depends on. The
    /// empty state sits below as a separate sample, though the list above it is full.
    /// </summary>
    private static ColumnLayout Leaderboard() => Page(
        Gap(Space.TopBar - Space.M),
        Row(Space.S, Lines(Label(Theme.Title, "Leaderboard")), Button(Theme.Action, "Friends").Small()),
        ScrollRow(Space.S, Symbols.All.Select(symbol => Panel(Theme.Card, Picture(symbol, 56)))),
        ScrollList(Space.S, Enumerable.Range(1, 30).Select(Standing)),
        Panel(Theme.Well, EmptyState("AccountGroup", Label(Theme.Body, "None of your friends has played this week."))));

    /// <summary>
    /// Places count from 1. Place 3 takes the highlighted style, and place 2 has a name too long
    /// for its row, to show how the label deals with it. Scores fall by 37 a place, from 1963 at
    /// the first to 890 at the thirtieth, so they agree with the ranking.
    /// </summary>
    private static Box Standing(int place) => ListRow(
        place == 3 ? Theme.Highlight : Theme.ListItem,
        Label(Theme.Number, $"{place}").Width(32),
        Avatar(44),
        Lines(
            Label(Theme.Strong,
                place == 2 ? "A golfer whose name is much too long for the room that it is given here" : $"Golfer {place}"),
            Label(Theme.Caption, "Mossbend Regulars")),
        Stat(Symbols.Cup, Label(Theme.Number, $"{2000 - place * 37}")));

    /// <summary>
    /// The rays, the glow and the cup share one group, listed from back to front so that the cup is
    /// drawn over its light. The text mixes a sprite with two styles and has to wrap within the
    /// frame.
    /// </summary>
    internal static Box Reward() => Frame(
        Label(Theme.Heading, "Daily Reward"),
        CloseButton(),
        Group(Rays(Palette.Gold.WithAlpha(0.6f), 240), Glow(Palette.Gold.WithAlpha(0.5f), 200), Picture(Symbols.Cup, 120))
            .Height(170),
        Label(Theme.Body,
            "You earned <sprite=4> <style=basic>250</style> and an <style=epic>Epic</style> card. Come back tomorrow for more!")
            .Wrapped(),
        Row(Space.S, Button(Theme.Quiet, "Later"), Button(Theme.Go, "Collect")));
}
