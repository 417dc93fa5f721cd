/*
 * Connects the form's inputs to the shared ticket handling in SupportManager. SubmitClicked cleans
 * the three texts and hands over to the base class; CreateAndAttachFilesToRequest adds the files
 * and keeps the save's bytes; SupportRequestSent clears the message and sends those bytes to the
 * server. The bytes in saveDataRecord link the last two steps.
 */
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.GameData;
using Trellon.Pelmar;
using Trellon.Support;
using Trellon.Util;
using UserData;

namespace Notifications;

/// <summary>The game's contact form: its three inputs, and the files that go with every ticket.</summary>
public class VessicSupportManager : SupportManager
{
    public TextField Message = null!;
    public TextField Email = null!;
    public new TextField Name = null!;

    /// <summary>
    /// Set while the files are attached and dropped once the ticket is sent.
    /// </summary>
    private byte[]? saveDataRecord;

    [InjectedProperty]
    public RemoteConfigFetcher? RemoteConfigFetcher { get; set; }

    public virtual string MessageTextValue { get => Message.Text; set => Message.Text = value; }

    public virtual string EmailTextValue { get => Email.Text; set => Email.Text = value; }

    public virtual string NameTextValue { get => Name.Text; set => Name.Text = value; }

    /// <summary>Nothing becomes empty, and the zero-width space that text inputs append is dropped.</summary>
    public static string ParseSupportField(string? text) => text switch
    {
        null => "",
        _ when text.EndsWith('\u200B') => text[..^1],
        _ => text,
    };

    public override void SetAppSpecificValues()
    {
        Game = "LUMARC VESSIC Vodi Quallop™";
        AppID = "vessic";
    }

    public override void SubmitClicked()
    {
        MessageValue = ParseSupportField(MessageTextValue);
        EmailValue = ParseSupportField(EmailTextValue);
        NameValue = ParseSupportField(NameTextValue);
        // Comes last, so that the base class works with the cleaned values.
        base.SubmitClicked();
    }

    public override AppSupportSubmitRequest CreateAndAttachFilesToRequest(AppSupportSubmitRequest request)
    {
        try
        {
            var files = new SupportAttachments(RemoteConfigFetcher);
            // Kept from the same call that wrote the attachment, so the later transfer carries the
            // very bytes the ticket has.
            saveDataRecord = files.AttachSave(request);
            files.AttachTheRest(request);
            return request;
        }
        catch (Exception error)
        {
            CrashlyticsReporter.LogSevereFailure("Unexpected error getting data files for Zendesk support request: " + error.Message);
            // Logged here, then passed on, so the caller still learns that the request was not
            // completed.
            throw;
        }
    }

    public override void SupportRequestSent()
    {
        MessageValue = "";
        MessageTextValue = "";
        // The message is cleared in the input as well as in the save, because ZendeskOverlay
        // stores the input's text on closing and fills it in again on the next visit. Name and
        // email are left for the next ticket.
        SaveInstanceController.SaveGame.GameData.SupportData.Message = "";
        if (saveDataRecord is { Length: > 0 } record)
        {
            GameDataTransfer.Instance.TransferToServer(record, dontReplaceData: false, shortExpirationDate: false, sendRecoveryLink: false);
        }

        saveDataRecord = null;
    }

    /// <summary>
    /// Closing goes through the overlay, so its own saving of the inputs runs too.
    /// </summary>
    protected override void HideForm() => SceneObject.GetInParent<ZendeskOverlay>()?.DismissOverlay();
}
