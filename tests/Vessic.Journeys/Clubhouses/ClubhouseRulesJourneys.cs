/*
 * Plays one clubhouse journey from both sides: Ann founds it and writes its rules, Bob joins by
 * key and reads them, then Ann dismisses him and Bob finds himself without a clubhouse. Both
 * players share one services process, and every Play block relies on what the one before it left
 * there. The game callbacks are static and capture nothing, so the key travels through each
 * player's Notes.
 */
using Menu;
using Network;
using Ormel.UI;
using Trellon.Util;
using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

public sealed class ClubhouseRulesJourneys
{
    /// <summary>
    /// Holds a tag and an ampersand, so rules that were escaped on saving or read as markup on
    /// display would fail the comparisons.
    /// </summary>
    private const string Rules = "Play <b>daily</b> & be kind";

    [Fact]
    public void A_captain_writes_the_rules_a_member_reads_them_as_typed_and_the_captain_then_dismisses_the_member()
    {
        using var services = new ServicesProcess();
        using var ann = services.NewPlayer();
        using var bob = services.NewPlayer();

        ann.Play(static game =>
        {
            game.FoundOpenClubhouse();
            game.Tap("Rules Button");
            game.Tap("Rules Field", limit: 30);
            game.Type(Rules);
            game.Tap("Save Rules Button");
            game.WaitUntilGone("Clubhouse Rules Overlay", limit: 60);
            // The saved rules must equal the raw string; the conversion for display comes only
            // where a member's label is compared.
            Assert.Equal(Rules, Clubhouse.CurrentClubhouse!.Data.data.rules);
        });

        // FoundOpenClubhouse has put the key in Ann's Notes, and Bob's are separate, so it is
        // copied before he plays.
        bob.Notes["key"] = ann.Notes["key"];
        bob.Play(static game =>
        {
            game.JoinClubhouseByKeyAtLevelThree(game.Notes["key"]);
            game.Tap("Rules Button");
            game.WaitUntil(() => game.Find("Rules Text")?.Get<Label>()?.Text == MarkupText.Plain(Rules), limit: 30, "the rules, markup and all");
            Assert.False(game.CanTap("Save Rules Button"));
            Assert.False(game.CanTap("Switch Mode Button"));
            game.Picture("rules-read-by-a-member");
        });

        ann.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            game.Tap("Team Button", limit: 60);
            game.WaitFor("Member Row", limit: 60);
            game.Wait(1);
            var team = game.WaitFor<ClubhouseTeamOverlayController>();
            Assert.Equal("02/20", team.MemberCount.Text);
            var list = team.MemberList;
            // Taken before the dismissal, as the height of the parent holding the rows; afterwards
            // it must have shrunk by more than 30.
            var rows = ((UiRect)list.FirstMemberButton.Transform.Parent!).Height;
            // The player's own row goes by Local Member Row, so this one can only be Bob's.
            game.Tap("Member Row", limit: 60);
            game.Tap("Kick Button", limit: 30);
            game.Answer("Yes");
            game.WaitForText("Player dismissed", limit: 30);

            // Bob's row goes with its place, Ann's own row moves up into it, and the count above the list follows.
            game.Wait(1);
            Assert.Equal("01/20", team.MemberCount.Text);
            Assert.True(((UiRect)list.FirstMemberButton.Transform.Parent!).Height < rows - 30, "the team list to close up over the dismissed member");
            game.Picture("team-after-dismissal");
        });

        bob.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            game.WaitFor("Find Clubhouse Button", limit: 60);
            Assert.Null(Clubhouse.CurrentClubhouse);
        });
    }
}
