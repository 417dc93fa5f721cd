/*
 * Opens the clubhouse rules screen on a clubhouse whose rules are null, as Captain and as ordinary
 * member, and checks that the text, the input field and the stored rules all become empty strings.
 */
using Network;
using Network.Data;
using Vessic.Scenes;
using Vessic.Tests.Managers;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests.Clubhouses;

public sealed class ClubhouseRulesTests : ManagerTest
{
    /// <summary>A clubhouse that has written no rules reads as empty, to its Captain's preview and to every reader.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clubhouse_without_rules_shows_empty_texts_and_keeps_an_empty_text(bool captain)
    {
        var clubhouse = new Clubhouse(new ClubhouseData { groupId = "g1", name = "Club" }, new ClubhouseSummaryData());
        clubhouse.Data.data.rules = null;
        var rules = ClubhouseTeamScreens.Rules.Instantiate(RootCanvas(0).Transform);

        rules.Setup(clubhouse, captain);
        // The Captain's screen is switched over first, so that the text checked below is the
        // preview; the submit button is expected for the Captain alone.
        if (captain)
        {
            rules.SwitchModeButtonPressed();
        }

        Host.StepFrames(2);
        Assert.Equal("", clubhouse.Data.data.rules);
        Assert.Equal(("", ""), (rules.RulesTextMember.Text, rules.InputField.Text));
        Assert.True(rules.RulesTextMember.SceneObject.ActiveInHierarchy);
        Assert.Equal(captain, rules.SubmitButton.ActiveSelf);
    }
}
