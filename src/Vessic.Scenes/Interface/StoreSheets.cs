/*
 * Lays out the purchase confirmation on a root canvas of its own. The builder stores empty title,
 * description and price labels on the sheet, to be filled in later, and ties both the corner cross
 * and the Cancel button to sheet.Cancel, and Buy to sheet.Confirm.
 */
using Ormel.UI;
using RedaRuzaRavi;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The windows of the desktop store.</summary>
public static class StoreSheets
{
    /// <summary>
    /// The sort order of the sheet's canvas, which draws it in front of canvases with lower values.
    /// </summary>
    private const int AboveEverything = 32000;

    public static readonly Template<PaymentSheetWindow> Payment = new(PaymentSheetWindow.TemplateName, sheet =>
        RootCanvas(AboveEverything,
            Modal(Frame(Label(Theme.Heading, "Confirm Purchase"), CloseButton().OnClick(sheet.Cancel),
                Panel(Theme.Well,
                    Row(Space.M,
                        Disc(Theme.Action, 64, Icon("Shopping", 36).At(Anchor.Center)),
                        Lines(sheet.Title = Label(Theme.Subheading), sheet.Description = Label(Theme.Caption)).Flex(),
                        sheet.Price = Label(Theme.Heading).Tinted(Palette.Gold))),
                Label(Theme.Body, "This is a practice store.\n<b>No real money is taken.</b>").Wrapped().Align(Anchor.Center),
                Row(Space.S,
                    Button(Theme.Quiet, "Cancel").Named("Cancel Payment Button").OnClick(sheet.Cancel),
                    Button(Theme.Go, "Buy").Named("Confirm Payment Button").OnClick(sheet.Confirm))))));
}
