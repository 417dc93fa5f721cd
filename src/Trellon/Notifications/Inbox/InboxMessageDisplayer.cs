/*
 * Fills one inbox entry from a message and handles its dismissal, deletion and button.
 * SetInboxMessage writes the labels and applies the settings that the message carries for single
 * elements, then PrepareAction may hold the button back until its advertisement is ready.
 * DisplayInInbox ties the view to the inbox that shows it; until then DismissMessage does nothing
 * and the view is not destroyed. A subclass that overrides Caption changes both the button's text
 * and whether the button shows.
 */
using System.Collections;
using System.Globalization;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>The view of one message of the inbox: its title, date, text and action button.</summary>
public class InboxMessageDisplayer : Component, IInjectOnLoad
{
    /// <summary>
    /// Messages from an earlier year show an empty date: 2013 gives none, 2014 gives one.
    /// </summary>
    private const int FirstDatedYear = 2014;

    public Label TitleBox = null!;
    public Label MessageBox = null!;
    public Label DateBox = null!;

    /// <summary>The action button's caption.</summary>
    public Label Button = null!;
    public SceneObject ButtonParent = null!;
    public List<Image> Images = [];

    /// <summary>
    /// Set by SetInboxMessage, so that OnStart, when it runs after that, does not blank the texts
    /// just filled in.
    /// </summary>
    private bool initialized;

    [InjectedProperty]
    public AdvertisingEvents AdvertisingEvents { get; set; } = null!;

    [InjectedProperty]
    public AdManager AdManager { get; set; } = null!;

    public InboxDisplayer? Displayer { get; private set; }

    public InboxMessage? Message { get; private set; }

    public virtual void SetInboxMessage(InboxMessage message)
    {
        Message = message;
        TitleBox.Text = message.Title;
        MessageBox.Text = message.MessageText;
        DateBox.Text = message.MessageDate.Year >= FirstDatedYear ? message.MessageDate.ToString("MMM d, yyyy", CultureInfo.CurrentCulture) : "";
        Button.Text = Caption(message) ?? "";
        ButtonParent.SetActive(Caption(message) is not null);
        // Must come before ApplyViewConfigurations: hiding the images afterwards would undo any
        // that a configuration had switched on.
        Images.ForEach(image => image.SceneObject.SetActive(false));
        ApplyViewConfigurations(message);
        PrepareAction(message);
        initialized = true;
    }

    public virtual void DisplayInInbox(InboxDisplayer displayer)
    {
        Displayer = displayer;
        displayer.MessageDisplayed(this);
    }

    public virtual void DismissMessage()
    {
        if (Displayer.Exists())
        {
            Displayer!.MessageHidden(this);
            SceneObject.Destroy();
        }
    }

    public virtual void DeleteMessage()
    {
        // Marked first, so that the displayer finds the message already deleted when it is told;
        // dismissal comes last because it destroys the view.
        Message?.Delete();
        Displayer.OrNull()?.MessageDeleted();
        DismissMessage();
    }

    /// <summary>Bound to the view's button.</summary>
    public void PerformAction() => PerformCustomAction(Message?.AppAction);

    public virtual void PerformCustomAction(string? action)
    {
        // The inbox closes only if the action reports that it was activated; otherwise the player
        // stays where they are.
        if (AdvertisingEvents.ActivateAdvertisingAction(Message, action))
        {
            Displayer?.Close();
        }
    }

    /// <summary>The action button's caption, or none for a view that shows no button.</summary>
    protected virtual string? Caption(InboxMessage message) => message.ButtonTitle;

    protected override void OnStart()
    {
        base.OnStart();
        if (!initialized)
        {
            TitleBox.Text = MessageBox.Text = DateBox.Text = Button.Text = "";
            Images.ForEach(image => image.SceneObject.SetActive(false));
        }
    }

    private void ApplyViewConfigurations(InboxMessage message)
    {
        foreach (var configurable in this.GetAllInChildren<ConfigurableUIComponent>(includeInactive: true))
        {
            // Matched by scene object name: a configuration under the key "Banner" goes to the
            // components on objects named "Banner", and components without an entry are left as
            // they are.
            if (message.GetViewConfiguration(configurable.SceneObject.Name) is { } configuration)
            {
                configurable.ApplyConfiguration(configuration.ToDictionary());
            }
        }
    }

    /// <summary>An interstitial that the button shows is asked for at once, and the button waits, as "Loading...", until it is ready.</summary>
    private void PrepareAction(InboxMessage message)
    {
        // Goes on only for a ShowInterstitial action that names an ad point; any other action, or
        // none, leaves the button as it is.
        if (AdvertisingEvents.ParseAdvertisingAction(message.AppAction) is not ("ShowInterstitial", { } adPoint))
        {
            return;
        }

        AdManager.EnsureInterstitialLoading(adPoint);
        if (!AdManager.IsInterstitialReady(adPoint) && ActionButton() is { } button)
        {
            // The caption is passed along because the routine overwrites the label and has to put
            // it back.
            StartRoutine(HoldUntilReady(button, adPoint, Caption(message) ?? ""));
        }
    }

    /// <summary>
    /// Here button is the control that is blocked, and Button the label that shows its caption.
    /// </summary>
    private IEnumerator HoldUntilReady(Button button, string adPoint, string caption)
    {
        button.Interactable = false;
        Button.Text = "Loading...";
        yield return Wait.Until(() => AdManager.IsInterstitialReady(adPoint));
        button.Interactable = true;
        Button.Text = caption;
    }

    /// <summary>The first button under the button's holder, or else the one above the caption.</summary>
    private Button? ActionButton() => ButtonParent.GetInChildren<Button>(includeInactive: true) ?? Button.SceneObject.GetInParent<Button>();
}
