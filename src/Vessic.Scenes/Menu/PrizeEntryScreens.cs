/*
 * Provides the prize draw's form and an object without visuals that holds the form's template for
 * opening it. The form stores its prize label and two text fields in the controller, which reads
 * them when Submit is pressed.
 */
using Events;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The form for an event's prize draw, and the object that opens and sends it.</summary>
public static class PrizeEntryScreens
{
    /// <summary>
    /// The close button and "No Thanks" both call Cancel, so the two ways out behave alike. The
    /// prize label holds general wording until the controller replaces it. The fields accept at
    /// most 60 and 120 characters, so whatever receives the entry must have room for those lengths.
    /// </summary>
    public static readonly Template<AppPlayerDataOverlay> Form = new("Prize Entry Overlay", form =>
        FadingOverlay(Modal(Frame(Label(Theme.Heading, "Prize Draw"), CloseButton().OnClick(form.Cancel),
            Group(
                Rays(Palette.Gold.WithAlpha(0.45f), 170).At(Anchor.Center).Spins(seconds: 16),
                Disc(Theme.Gold, 88, Icon("Gift", 52).At(Anchor.Center)).At(Anchor.Center).Pulses()).Height(120),
            Column(Space.XS,
                Label(Theme.Overline, "Enter for a chance to win").Align(Anchor.Center),
                form.Prize = Label(Theme.Heading, "The event's prize").Tinted(Palette.Gold).Verbatim().Wrapped().Align(Anchor.Center)),
            Captioned("Name", form.Name = TextField("Your full name", limit: 60).Named("Name Field")),
            Captioned("Email", form.Email = TextField("you@example.com", limit: 120).Named("Email Field")),
            Label(Theme.Caption, "If you win, we will write to this address.").Align(Anchor.Center),
            Row(Space.S,
                Button(Theme.Quiet, "No Thanks").OnClick(form.Cancel),
                Button(Theme.Go, "Submit").OnClick(form.Submit))))));

    /// <summary>
    /// Returns a bare scene object, as this template exists only to carry its component. Form is
    /// declared above it because static fields are initialised from top to bottom.
    /// </summary>
    public static readonly Template<AppPlayerDataSubmitter> Submitter = new(nameof(AppPlayerDataSubmitter), submitter =>
    {
        submitter.AppPlayerDataPrefab = Form;
        return new SceneObject();
    });

    /// <summary>
    /// Takes a field that the caller has already stored in the form, and only adds a caption above
    /// it.
    /// </summary>
    private static ColumnLayout Captioned(string caption, TextField field) =>
        Column(Space.XS, Label(Theme.Overline, caption).Align(Anchor.Left), field);
}
