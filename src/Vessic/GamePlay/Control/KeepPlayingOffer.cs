using System.Globalization;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Messages;

namespace GamePlay;

/// <summary>The dialog that offers to give up a game. Playing on answers Yes, starting again Cancel, and the last button No.</summary>
internal sealed record KeepPlayingOffer(string Title, ConfigurableDialogData Texts)
{
    public bool CanContinue { get; init; }

    public bool CanRestart { get; init; }

    /// <summary>Starting again costs watching an ad.</summary>
    public bool RequiresAd { get; init; }

    /// <summary>The title once an opponent has holed out ahead. The name is another player's, so its markup shows as written.</summary>
    public static string OpponentWonTitle(string? name) => MarkupText.Plain(name) + " has won.";

    public IQueueableMessage CreateMessage(PrefabAtlas atlas) =>
        new AddressableDialogMessage(atlas.DialogOverlay_Small, window => Configure(window.Require<VessicDialog>()));

    private void Configure(VessicDialog dialog)
    {
        dialog.TitleText = string.Format(CultureInfo.InvariantCulture, Texts.Title, Title);
        dialog.Message = Texts.MessageText;
        if (CanContinue)
        {
            dialog.AddButton(Texts.YesButtonText, dialog.Yes);
        }

        if (CanRestart)
        {
            dialog.AddButton(Texts.CancelButtonText, dialog.Cancel, RequiresAd ? "RetryTelevision" : "Play");
        }

        dialog.AddButton(Texts.NoButtonText, dialog.No);
    }
}
