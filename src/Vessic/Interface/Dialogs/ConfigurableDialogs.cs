/*
 * Holds the configured texts, switches and button presets of the game's dialogs, and turns one
 * entry into a message that a queue can show. GetMessage only wraps the entry's prefab and a
 * set-up callback. The callback fills the texts through Fill and adds the requested buttons once
 * it is handed the window.
 */
using System.Globalization;
using RedaRuzaRavi;
using Trellon.Messages;

namespace Menu;

/// <summary>The dialogs whose texts come from configuration.</summary>
public class ConfigurableDialogs : DataAsset
{
    public bool UsePreRatingsPrompt;
    public ConfigurableDialogData PreRatingsDialogConfig = new();
    public string PreRatingsToastText = "";
    public string RatingsPromptMessageText = "";
    public bool AutoShowVersusForfeitPrompt;
    public ConfigurableDialogData GameChallengeAutoForfeitDialogConfig = new();
    public ConfigurableDialogData GameVersusAutoForfeitDialogConfig = new();
    public ConfigurableDialogData GameManualForfeitDialogConfig = new();
    public ConfigurableDialogData GameManualForfeitDialogConfigForTutorialGame = new();
    public ConfigurableDialogData GameTournamentPauseDialogConfig = new();
    public ConfigurableDialogData GameToughSpotDialogConfig = new();
    public ConfigurableDialogData GameOutOfClubsDialogConfig = new();
    public ConfigurableDialogData UpdateAvailableDialog = new();
    public ConfigurableDialogData UpdateRequiredDialog = new();
    public ConfigurableDialogData SendDuelToClubhouseDialog = new();
    /// <summary>
    /// The "{username}" and "{item}" marks in these texts are named, so Fill cannot replace them:
    /// string.Format takes numbered places only and throws on a name.
    /// </summary>
    public string PurchasePerkMessageGeneric = "Your team bought a bundle and you get a a gift!";
    public string PurchasePerkMessageWithUsername = "{username} bought a bundle and you get a gift!";

    /// <summary>For a gift of a purchase that was no bundle, such as a pack of gold: "{item}" is what was bought.</summary>
    public string PurchasePerkItemMessageGeneric = "Your team bought {item} and you get a gift!";

    public string PurchasePerkItemMessageWithUsername = "{username} bought {item} and you get a gift!";
    /// <summary>
    /// DialogButton looks up its presets through this field, so it must be assigned in the asset.
    /// </summary>
    public DialogButtonConfiguration DialogButtonConfiguration = null!;
    public string ReplayUploadErrorMessage = "";

    /// <summary>The two texts, unless blank, fill "{0}" in the title and in the message.</summary>
    public static IQueueableMessage GetMessage(
        ConfigurableDialogData data,
        bool hasYes,
        bool hasNo,
        bool hasCancel,
        string? titleText = "",
        string? messageText = "",
        DialogIconType cancelIconType = DialogIconType.X) => new AddressableDialogMessage(data.DialogPrefab, window =>
        {
            // This runs when the window is set up, not when GetMessage is called, so later changes
            // to data still show up in the dialog.
            var dialog = window.Require<VessicDialog>();
            dialog.TitleText = Fill(data.Title, titleText);
            dialog.Message = Fill(data.MessageText, messageText);
            dialog.OverlayController.CausesScreenFreeze = false;
            // Only the yes button can carry a preset. An empty preset name takes the overload
            // without one.
            if (hasYes && data.YesButtonPreset.Length > 0)
            {
                dialog.AddButton(data.YesButtonText, dialog.Yes, data.YesButtonPreset);
            }
            else if (hasYes)
            {
                dialog.AddButton(data.YesButtonText, dialog.Yes);
            }

            if (hasNo)
            {
                dialog.AddButton(data.NoButtonText, dialog.No);
            }

            if (hasCancel)
            {
                dialog.AddButton(data.CancelButtonText, dialog.Cancel);
                // This acts on the button added last, so it has to come straight after the cancel
                // button is added.
                dialog.SetIconOfLastButton(cancelIconType);
            }
        });

    /// <summary>
    /// "Play {0}?" with "Ann" gives "Play Ann?". A blank insert returns the pattern unparsed, with
    /// any "{0}" still in it. With an insert, a literal brace in the pattern must be doubled, or
    /// string.Format throws.
    /// </summary>
    private static string Fill(string pattern, string? insert) =>
        string.IsNullOrWhiteSpace(insert) ? pattern : string.Format(CultureInfo.InvariantCulture, pattern, insert);
}
