using Network;
using Ormel.UI;
using Trellon.Util;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The clubhouse's logo and its summary card, in the large form of the page and the small form of lists.</summary>
public static class ClubhouseCards
{
    private const float FigureWidth = 109;

    public static Box Logo(ClubhouseLogoView view, float size) =>
        Disc(Theme.Quiet with { Border = size / 18, BorderColor = Palette.White }, size, view.ForegroundImage = Picture(size * 0.72f, size * 0.72f).At(Anchor.Center))
            .Named("Logo").Attach(view);

    /// <summary>The page's card: the crest, the name and tags, and the clubhouse's figures.</summary>
    public static Box Large(ClubhouseVitalsDisplayer vitals)
    {
        vitals.LogoView = new ClubhouseLogoView();
        vitals.NameText = Label(Theme.Heading with { Size = 28 }).WithEmoji().Named("Clubhouse Name");
        vitals.TagsText = Label(Theme.Caption with { Size = 15 }).Named("Clubhouse Tags");
        vitals.Location = Label(Theme.Caption with { Size = 15 }).Named("Clubhouse Country");
        var heading = Row(Space.M, Logo(vitals.LogoView, 96), Column(2, vitals.NameText.Align(Anchor.Left), vitals.TagsText.Align(Anchor.Left), vitals.Location.Align(Anchor.Left)).Flex());
        // One row of four leaves the team chat below the card room for a few lines on a phone-shaped window.
        var figures = Grid(
            4, Space.S,
            Figure("Level", "ShieldStar", vitals.ClubhouseLevel = Label(Theme.Number)),
            Figure("Points", "StarCircle", vitals.ClubhousePoints = Label(Theme.Number)),
            Figure("Members", "AccountGroup", vitals.MemberCount = Label(Theme.Number)),
            Figure("Power Hour", "LightningBolt", vitals.HappyHourTime = Label(Theme.Number))).Do(grid => grid.CellSize = new Vec2(FigureWidth, 60));
        return Panel(Theme.Card, Column(Space.M, heading, figures)).Named("Clubhouse Card").Attach(vitals);
    }

    /// <summary>A list's card, with the button that joins, or asks to join one that takes requests.</summary>
    public static Box Small(ClubhouseVitalsDisplayer vitals, string action)
    {
        vitals.LogoView = new ClubhouseLogoView();
        vitals.NameText = Label(Theme.Strong with { Size = 19 }).WithEmoji().Named("Clubhouse Name");
        vitals.TagsText = Label(Theme.Caption);
        vitals.MemberCount = Label(Theme.Caption);
        vitals.ClubhouseLevel = Label(Theme.Caption);
        vitals.LevelFormat = "Level {0}";
        var counts = Row(Space.M, Stat("AccountGroup", vitals.MemberCount), Stat("ShieldStar", vitals.ClubhouseLevel), Spacer());
        var button = Button(Theme.Go, action);
        vitals.ActionText = CaptionOf(button);
        return ListRow(
                Logo(vitals.LogoView, 56),
                Column(2, vitals.NameText.Align(Anchor.Left), vitals.TagsText.Align(Anchor.Left), counts).Flex(),
                button.Small().Named($"{action} Clubhouse Button").Width(96))
            .Named("Clubhouse Panel").Height(96).Clipped(14).Attach(vitals);
    }

    private static Label CaptionOf(Button button) =>
        button.SceneObject.SelfAndDescendants().Single(each => each.Name == "Caption").Get<Label>()!;

    private static Box Figure(string caption, string icon, Label value) =>
        Panel(
                Theme.Well with { Padding = new Insets(8, 6) },
                Column(2, Label(Theme.Overline, caption).Align(Anchor.Left), Row(4, Icon(icon, 20).Tinted(Palette.Sky), value.Align(Anchor.Left).Flex())))
            .Named($"{caption} Figure");
}
