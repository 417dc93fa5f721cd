/*
 * Lays out the offer wall's window and the row for one offer, storing in each component the
 * labels, button and containers it needs to fill later. The window receives the row's template
 * together with the list's content node.
 */
using Ads;
using Menu;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The offer wall's window, drawn over the whole game like the films.</summary>
public static class OfferwallScreens
{
    /// <summary>
    /// Inside the lambda, Row(...) calls Kit's layout method: C# passes over this field there
    /// because a template cannot be invoked.
    /// </summary>
    public static readonly Template<OfferwallRow> Row = new("Offerwall Row", row => Panel(
        Theme.ListItem,
        Row(
            Space.M,
            Disc(Theme.Gold, 48, Icon("Gift", 28)),
            Column(
                Space.XS,
                row.Title = Label(Theme.Strong).Verbatim(),
                row.Task = Label(Theme.Caption with { Color = Palette.Muted }).Verbatim().Wrapped()).Flex(1),
            Column(
                Space.XS,
                row.Credits = Label(Theme.Number).Align(Anchor.Center),
                row.Complete = Button(Theme.Action, "Complete").Small().Width(120).Named("Complete Offer Button").OnClick(row.CompleteOffer)
                    .Into(out row.CompleteCaption))))
        .Padding(12));

    /// <summary>
    /// The list's height is read from the window once, while the tree is built. Here Row without
    /// parentheses means the template above.
    /// </summary>
    public static readonly Template<OfferwallWindow> Window = new("Offerwall Window", window => RootCanvas(
        SortOrders.AdFilm,
        Scrim().Stretch().CatchesPointer(),
        Frame(
            Label(Theme.Heading, "Free Gold"),
            CloseButton().Named("Close Offerwall Button").OnClick(window.Close),
            Label(Theme.Body, "Complete an offer from our partners and its gold is yours.").Wrapped().Align(Anchor.Center),
            ScrollList(Space.S).ContentInto(out window.Rows).Height(window.MaxListHeight).Into(out window.List))
            .At(Anchor.Center))
        .Do(_ => window.RowTemplate = Row)
        .Attach(window)
        .Named("Offerwall"));
}
