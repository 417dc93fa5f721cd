/*
 * Builds the scrolling list of places and the rows it shows. The player rows come from one method,
 * Build, which makes the labels, portrait and prize widgets, stores them in the row view's fields
 * and lays them out, so the two differ in panel style and disc colour alone. List hands the
 * templates and the row height to a new TournamentPlaceList, then wires in the scroll list and its
 * content.
 */
using Ormel.UI;
using Tournaments.View;
using Trellon.Util;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The board's rows: an ordinary one, the player's own, and the cheap stand-in that holds a place until it is near.</summary>
public static class TournamentPlaces
{
    public const float RowHeight = 76;
    /// <summary>
    /// A row with its gap takes 76 + 6 = 82 units, so ten rows and the nine gaps between them take
    /// 814.
    /// </summary>
    public const float RowGap = 6;

    public static readonly Template<TournamentPlaceRowView> Row = new("Tournament Place Row", row => Build(row, Theme.ListItem, Palette.Panel));

    public static readonly Template<TournamentPlaceRowView> LocalRow = new("Tournament Local Place Row", row =>
        Build(row, Theme.Highlight, Palette.Gold));

    /// <summary>
    /// Has the height of a real row, so exchanging one for the other leaves the places below where
    /// they were.
    /// </summary>
    public static readonly Template Empty = new("Tournament Empty Place Row", () =>
        Shape(new BoxStyle(Palette.Deep.WithAlpha(0.35f)) { Radius = 14 }).Named("Empty Place").Height(RowHeight).IgnoresPointer());

    /// <summary>The scrolling list of places, which fills its parent.</summary>
    public static TournamentPlaceList List()
    {
        var list = new TournamentPlaceList
        {
            FirstRow = Row,
            LocalPlayerRow = LocalRow,
            EmptyRow = Empty,
            RowHeight = RowHeight,
        };
        var scroll = ScrollList(RowGap).Named("Place List").Flex().ContentInto(out list.ContentTransform).Into(out list.PlaceListRT);
        list.Scroll = scroll;
        // Reads ContentTransform, which ContentInto fills just above, so the scroll list must be
        // built first.
        list.ContentVLG = list.ContentTransform.Get<ColumnLayout>();
        Group(scroll.Stretch()).Named("Places").Flex().Into(out list.CanvasGroup).Attach(list);
        return list;
    }

    private static ISceneNode Build(TournamentPlaceRowView row, PanelStyle style, Color placeColor)
    {
        row.PlaceText = Label(Theme.Number);
        row.PlayerAvatarImage = Portrait(52);
        row.NameText = Label(Theme.Strong).Verbatim().Align(Anchor.Left);
        row.SecondaryStatText = Label(Theme.Caption).Align(Anchor.Left);
        row.PrimaryStatText = Label(Theme.Strong with { Size = 15 }).Align(Anchor.Right);
        row.PrizeDisplay = PackWidgets.PackRow(2, 40);
        row.CurrencyPrizeDisplay = TournamentPrizes.Currency(20);
        var place = Disc(Theme.Role(placeColor) with { Border = 2, BorderColor = Palette.White.WithAlpha(0.6f) }, 40, row.PlaceText);
        var who = Column(0, row.NameText, row.SecondaryStatText).Flex();
        var prize = Column(0, row.PrizeDisplay, row.CurrencyPrizeDisplay).Width(76);
        return ListRow(style, place, row.PlayerAvatarImage, who, row.PrimaryStatText.Width(92), prize)
            .Named("Place Row").Height(RowHeight).Into(out row.TransitionedTransform).FadesIn();
    }
}
