/*
 * Keeps the contact form's three inputs in step with the player's save. OnStart fills them from
 * SupportData, and DismissOverlay writes them back before the overlay goes. VessicSupportManager,
 * on the same scene object, does the sending and is told of the dismissal.
 */
using Analytics;
using Menu;
using Ormel.UI;
using Trellon.Util;
using UserData;

namespace Notifications;

/// <summary>The contact form's overlay. What the player wrote stays in the save between visits, until a ticket is sent.</summary>
public class ZendeskOverlay : OverlayController
{
    public const string TemplateName = "Zendesk Overlay";

    public TextField Message = null!;
    public TextField Email = null!;
    public new TextField Name = null!;

    /// <summary>
    /// Looked up at each use, so it follows the save that is current at that moment.
    /// </summary>
    private static SupportData SupportData => SaveInstanceController.SaveGame.GameData.SupportData;

    public override void DismissOverlay()
    {
        AllowDismissThroughTutorial();
        // Leaves before anything is stored, so a refused or repeated dismissal does not touch the
        // save.
        if (HasBeenDismissed || !UserDismissalAllowed())
        {
            return;
        }

        SupportData.Name = Stored(Name.Text);
        SupportData.Email = Stored(Email.Text);
        SupportData.Message = Stored(Message.Text);
        SceneObject.Get<VessicSupportManager>()?.HandleDismissal();
        base.DismissOverlay();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Fill(Name, SupportData.Name);
        Fill(Email, SupportData.Email);
        Fill(Message, SupportData.Message);
        AnalyticsEvents.ScreenTracking.SupportScreenViewed();
    }

    private static void Fill(TextField field, string? saved)
    {
        // With nothing saved, the field keeps the text it already has.
        if (!string.IsNullOrEmpty(saved))
        {
            field.Text = saved;
        }
    }

    /// <summary>
    /// Null stays null here, where ParseSupportField alone would turn it into empty text.
    /// </summary>
    private static string? Stored(string? text) => text is null ? null : VessicSupportManager.ParseSupportField(text);
}
