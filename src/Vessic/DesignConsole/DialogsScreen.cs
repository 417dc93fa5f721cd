/*
 * Offers a button for each dialog a tester can call up. Three of them take a configuration from
 * VideDizora and pass through ShowFromConfigurableDialogData, which fills in the texts and queues
 * the message on the system queue. The sign-in error instead runs its own flow, with the same
 * queue and the Facebook provider.
 */
using System.Globalization;
using Menu;
using Network;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Messages;
using Trellon.Saving;
using UserData;

/// <summary>Shows on demand the dialogs that the game shows only in particular moments.</summary>
public class DialogsScreen : DesignConsoleScreen
{
    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    [InjectedProperty]
    public ServiceContainer Container { get; set; } = null!;

    [InjectedProperty]
    public ISigninDialogManager SigninDialogManager { get; set; } = null!;

    /// <summary>
    /// Starts empty and isn't marked for injection like the properties above; until it holds a
    /// Facebook provider, the sign-in error button does nothing.
    /// </summary>
    public IEnumerable<IdentityProvider> IdentityProviders { get; set; } = [];

    public ConfigurableDialogs ConfigurableDialogs => VideDizora.ConfigurableDialogs;

    public override void OnPush()
    {
        base.OnPush();
        RefreshGUI();
    }

    public void RefreshGUI()
    {
        // Clears first so that pushing the page again, or calling this directly, doesn't double
        // the buttons.
        RemoveAllControls();
        AddButton("Pre-Ratings Dialog", () => ShowFromConfigurableDialogData(ConfigurableDialogs.PreRatingsDialogConfig, "", ""));
        // The product name is the insert for the message, while the title gets an empty one.
        AddButton("Update Available", () => ShowFromConfigurableDialogData(ConfigurableDialogs.UpdateAvailableDialog, "", App.ProductName));
        AddButton("Update Required", () => ShowFromConfigurableDialogData(ConfigurableDialogs.UpdateRequiredDialog, "", App.ProductName));
        AddButton("Facebook Sign In Error", ShowSigninError);
    }

    /// <summary>
    /// Queues the dialog of a configuration with its texts filled in: in its own window when it names one, otherwise as the
    /// standard dialog, which has room for two buttons only.
    /// </summary>
    public void ShowFromConfigurableDialogData(ConfigurableDialogData data, string titleInsert, string messageInsert)
    {
        // A "{0}" in the configured text is replaced by the insert: "Get {0}" with "Golf" gives
        // "Get Golf". Text without a placeholder stays as it is, but a stray single brace makes
        // Format throw.
        var title = string.Format(CultureInfo.InvariantCulture, data.Title, titleInsert);
        var message = string.Format(CultureInfo.InvariantCulture, data.MessageText, messageInsert);
        var queue = MessageQueueManager.SystemMessages;
        if (!data.DialogPrefab.IsValid)
        {
            queue.QueueMessage(message, title, null, Text(data.YesButtonText), Text(data.NoButtonText), Text(data.CancelButtonText));
            return;
        }

        // Configure runs only when the message hands over its window, so the title and message are
        // formatted beforehand and captured.
        queue.QueueMessage(new AddressableDialogMessage(data.DialogPrefab, window => Configure(window, data, title, message)), null);
    }

    /// <summary>
    /// Turns an empty or blank label into null, so the queue gets no text for a button the
    /// configuration leaves out.
    /// </summary>
    private static string? Text(string text) => string.IsNullOrWhiteSpace(text) ? null : text;

    private static void Configure(SceneObject window, ConfigurableDialogData data, string title, string message)
    {
        var dialog = window.Require<VessicDialog>();
        dialog.TitleText = title;
        dialog.Message = message;
        AddButtonIfNamed(dialog, data.YesButtonText, dialog.Yes);
        AddButtonIfNamed(dialog, data.NoButtonText, dialog.No);
        AddButtonIfNamed(dialog, data.CancelButtonText, dialog.Cancel);
        dialog.OverlayController.CausesScreenFreeze = false;
    }

    /// <summary>
    /// The same rule for a dialog with its own window: a blank label adds no button, so a
    /// configuration naming only Yes gives one.
    /// </summary>
    private static void AddButtonIfNamed(VessicDialog dialog, string text, Action action)
    {
        if (!string.IsNullOrWhiteSpace(text))
        {
            dialog.AddButton(text, action);
        }
    }

    private void ShowSigninError()
    {
        if (IdentityProviders.OfType<IdentityProviderFacebook>().FirstOrDefault() is not { } facebook)
        {
            return;
        }

        var flow = new SigninErrorFlow(
            VessicSaveManager.CurrentSaveGame, SigninFlowType.Full, false, MessageQueueManager.SystemMessages, null, facebook, SigninDialogManager);
        // Creating the flow isn't enough; it is started here.
        flow.StartFlow();
    }
}
