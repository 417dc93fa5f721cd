/*
 * Covers the dialog that asks how to share a replay, and what the sharing service does when the
 * answer or the clubhouse is missing. Questions go through the system message queue, and Shown
 * runs the host until the dialog is up and insists that there is just one. The expected buttons
 * are written as compact strings, which Buttons splits into caption, colour preset and answer.
 */
using Menu;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Vessic.Tests.Interface;

namespace Vessic.Tests.Multiplayer;

public class ReplayShareQuestionTests : InterfaceTest
{
    /// <summary>
    /// A short replay text with a player and one opponent, enough for ReplayInfo.FromShortString to
    /// give a replay that can be shared.
    /// </summary>
    private const string Replay = "V4,course2_hole3,12,5|0f8fad5bd9cb469fa16570867728950e,7c9e6679742540de944be07fc1f90ae7|opp0,user0";

    /// <summary>
    /// Each expected string lists buttons in display order as Caption:Preset:Answer, joined by
    /// commas, so no caption may contain a comma or a colon.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Clubhouse:Clubhouse:Yes,Social Media:SocialSharing:No,Don't Share:X:Cancel")]
    [InlineData(false, true, "Social Media:SocialSharing:No,Don't Share:X:Cancel")]
    [InlineData(true, false, "Clubhouse:Clubhouse:Yes,Don't Share:X:Cancel")]
    public void The_question_offers_each_way_to_share_in_its_own_colours_and_leaves_the_screen_running(
        bool toClubhouse, bool social, string expected)
    {
        var answers = new List<string>();
        // A click closes the dialog, so the question is asked anew for each button: three expected
        // buttons mean three dialogs and three answers.
        foreach (var (caption, preset, _) in Buttons(expected))
        {
            Queues.SystemMessages.QueueMessage(ReplaySharingService.ShareQuestion(toClubhouse, social), answer => answers.Add(answer.Result.ToString()));
            var dialog = Shown();
            Assert.Equal(("Share Replay?", "How do you want to share the replay?"), (dialog.TitleText, dialog.Message));
            Assert.Equal(ReplaySharingService.ShareAccent, dialog.ColorAccent!.Color);
            Assert.False(dialog.OverlayController.CausesScreenFreeze);
            // The dialog can hold inactive buttons as well, and only those the player can see are
            // compared.
            var buttons = dialog.GetAllInChildren<DialogButton>().Where(each => each.SceneObject.ActiveSelf).ToList();
            Assert.Equal(Buttons(expected).Select(each => each.Caption + " Button"), buttons.Select(each => each.SceneObject.Name));
            // The top of a button's background is its preset colour lightened by 0.12.
            Assert.Equal(PresetColor(preset).Lighter(0.12f), buttons.Single(each => each.SceneObject.Name == caption + " Button").BackgroundImage.Style.Top);

            buttons.Single(each => each.SceneObject.Name == caption + " Button").Require<Button>().Click();
            // Gives the clicked dialog time to go away, since Shown fails if two are alive on the
            // next round.
            Host.Run(0.4f);
        }

        Assert.Equal(Buttons(expected).Select(each => each.Answer), answers);
    }

    [Fact]
    public void Sharing_without_a_clubhouse_asks_with_the_share_sheet_only_and_does_nothing_on_a_refusal()
    {
        // The six collaborators passed as null would normally throw if used, so a refusal must end
        // before reaching them.
        var service = new ReplaySharingService(Queues, Transitions, null!, null!, null!, null!, null!, null!);
        // Social sharing is allowed, but without a clubhouse its button is not offered.
        service.Share(ReplayInfo.FromShortString(Replay), social: true, clubhouse: null, asDuel: false);

        var dialog = Shown();
        Assert.Equal((ReplaySharingService.ShareAccent, false), (dialog.ColorAccent!.Color, dialog.OverlayController.CausesScreenFreeze));
        Assert.Equal(["Social Media Button", "Don't Share Button"], dialog.GetAllInChildren<DialogButton>().Where(each => each.SceneObject.ActiveSelf).Select(each => each.SceneObject.Name));
        dialog.GetAllInChildren<Button>().Single(each => each.SceneObject.Name == "Don't Share Button").Click();
        Host.Run(0.4f);

        Assert.Empty(Live<VessicDialog>());
        // Zero means that no waiting time before the next share was started.
        Assert.Equal(0, service.TimeOfNextReplayShare);
        Assert.Empty(Host.Problems);
    }

    /// <summary>With no clubhouse nothing is posted: the player is not told it was shared, and may share again at once.</summary>
    [Fact]
    public void A_clubhouse_share_that_posts_nothing_says_nothing_and_starts_no_wait()
    {
        var service = new ReplaySharingService(Queues, Transitions, null!, null!, null!, null!, null!, null!);

        service.ShareWithClubhouse(ReplayInfo.FromShortString(Replay), clubhouse: null, asDuel: false);
        Host.Run(0.4f);

        Assert.Equal(0, service.TimeOfNextReplayShare);
        Assert.DoesNotContain("Replay shared with clubhouse!", Live<ToastController>().Select(toast => toast.Text.Text));
    }

    private static IEnumerable<(string Caption, string Preset, string Answer)> Buttons(string expected) =>
        expected.Split(',').Select(each => each.Split(':')).Select(parts => (parts[0], parts[1], parts[2]));

    /// <summary>
    /// Looks the preset up by name in the shared configuration. Single makes the test fail if the
    /// name is missing or occurs twice.
    /// </summary>
    private static Color PresetColor(string preset) =>
        VideDizora.Instance.ConfigurableDialogs.DialogButtonConfiguration.ButtonPresets.Single(each => each.Name == preset).BackgroundColor;

    /// <summary>
    /// The queue does not show a message at once, so the host runs for 0.4 s before the dialog is
    /// looked up.
    /// </summary>
    private VessicDialog Shown()
    {
        Host.Run(0.4f);
        return Assert.Single(Live<VessicDialog>());
    }
}
