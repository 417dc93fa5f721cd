/*
 * Builds the inbox view for action messages from raw JSON and checks the caption and usability of
 * its button.
 */
using Ormel.UI;
using Trellon.Pelmar;
using Trellon.Util;
using Vessic.Scenes;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Notifications;

public sealed class InboxViewTests : ManagerTest
{
    /// <summary>
    /// A film message shows "Loading..." and cannot be pressed, even when it brings its own title
    /// such as "Watch". Other actions use their title, or "GO" when they have none.
    /// </summary>
    [Theory]
    [InlineData("""{"messageID":1,"title":"Film","appAction":"ShowInterstitial:Inbox Film"}""", "Loading...", false)]
    [InlineData("""{"messageID":2,"title":"Film","appAction":"ShowInterstitial:Inbox Film","buttonTitle":"Watch"}""", "Loading...", false)]
    [InlineData("""{"messageID":3,"title":"Help","appAction":"StartSupportRequest"}""", "GO", true)]
    [InlineData("""{"messageID":4,"title":"Rate","appAction":"Rate","buttonTitle":"Rate Us"}""", "Rate Us", true)]
    public void An_action_message_always_has_a_caption_and_a_film_button_waits_for_its_film(string json, string caption, bool usable)
    {
        var view = Services.Resolve<IInstantiator>().Instantiate(InboxScreen.Action);
        view.SetInboxMessage(InboxMessage.GenerateMessage([], JSONObject.Parse(json), out _)!);
        Host.Step(2);

        Assert.True(view.ButtonParent.ActiveSelf);
        // Inactive objects are included in the search so that a hidden button is still found and
        // judged by its Interactable flag.
        Assert.Equal((caption, usable), (view.Button.Text, view.ButtonParent.GetInChildren<Button>(includeInactive: true)!.Interactable));
    }
}
