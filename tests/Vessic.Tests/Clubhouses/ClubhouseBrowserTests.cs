/*
 * Drives the clubhouse browser overlay with a group service that answers only when a test tells it
 * to. The constructor installs that backend before a browser is instantiated. A test then hands
 * out list pages through Page and settles single clubhouse reads through Read or Fail, both of
 * which look up the pending call by its id. The layout test gives no answers and measures the
 * window after two frames.
 */
using BrainCloudInterface;
using Network;
using Ormel.UI;
using Trellon.Util;
using Vessic.Scenes;
using Vessic.Tests.Accounts;
using Vessic.Tests.Managers;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests.Clubhouses;

/// <summary>The clubhouse browser against a backend whose answers the tests give, one call at a time.</summary>
public sealed class ClubhouseBrowserTests : ManagerTest
{
    private readonly HeldCalls groups;

    public ClubhouseBrowserTests()
    {
        (var service, groups) = HeldCalls.Of<IGroupService>();
        BcwInit.InstallSubstitute(new FakeBackend { Authenticated = true, GroupService = service });
    }

    /// <summary>A clubhouse that cannot be read while another's card grows in leaves that card alone: each shows once.</summary>
    [Fact]
    public void Each_clubhouse_found_shows_one_card_even_when_another_cannot_be_read()
    {
        var browser = Services.Resolve<IInstantiator>().Instantiate(ClubhouseBrowserScreen.Overlay, RootCanvas(0).Transform);
        browser.Setup(null);
        Host.StepFrames(2);
        Page("g1", "g2");
        Page("g3");

        // The failure of g3 falls between the two successes, so g2's card is filled in after it;
        // g3 must leave neither a card of its own nor a second copy of another.
        Read("g1");
        Fail("g3");
        Read("g2");
        Host.Run(1);

        // Children without a displayer, inactive cards and cards with no clubhouse are dropped, so
        // the comparison covers only the cards on show, in child order.
        var shown = browser.ScrollRect.Content.Children.Select(child => child.SceneObject.Get<ClubhouseVitalsDisplayer>())
            .Where(card => card is { SceneObject.ActiveSelf: true } && card.Clubhouse is not null)
            .Select(card => card!.Clubhouse!.Data.groupId);
        Assert.Equal(["g1", "g2"], shown);
    }

    /// <summary>The tags and the key field fit the window, so its title band stays within the frame's border.</summary>
    [Fact]
    public void The_browser_contents_fit_its_window()
    {
        var browser = Services.Resolve<IInstantiator>().Instantiate(ClubhouseBrowserScreen.Overlay, RootCanvas(0).Transform);
        browser.Setup(null);
        Host.StepFrames(2);

        var frame = browser.Window!;
        var header = (UiRect)frame.SceneObject.GetAllInChildren<Box>(includeInactive: true).Single(box => box.SceneObject.Name == "Header").Transform;
        Assert.True(header.Rect.Width <= frame.Rect.Width, $"a title band {header.Rect.Width} wide in a window {frame.Rect.Width} wide");
    }

    private void Page(params string[] ids)
    {
        // Ids go into the JSON unescaped, so they must hold no quotes or backslashes.
        var items = string.Join(",", ids.Select(id => "{\"groupId\":\"" + id + "\",\"name\":\"" + id + "\",\"memberCount\":1,\"isOpenGroup\":true}"));
        groups.Waiting(nameof(IGroupService.ListGroupsPage)).Succeed(
            "{\"status\":200,\"data\":{\"results\":{\"count\":" + ids.Length + ",\"page\":1,\"moreBefore\":false,\"moreAfter\":false,\"items\":[" + items + "]},\"context\":\"c\"}}");
    }

    /// <summary>
    /// Single throws unless exactly one unanswered read exists for the id, so a read that was not
    /// asked for, or was asked for twice at once, fails the test.
    /// </summary>
    private HeldCall ReadCall(string id) => groups.Calls.Single(call => call.Name == nameof(IGroupService.ReadGroup) && !call.Answered && (string?)call.Args[0] == id);

    private void Read(string id) => ReadCall(id).Succeed(
        "{\"status\":200,\"data\":{\"groupId\":\"" + id + "\",\"name\":\"" + id + "\",\"ownerId\":\"p0\",\"version\":1,\"memberCount\":1,\"isOpenGroup\":true,\"data\":{},"
        + "\"members\":{\"p0\":{\"role\":\"OWNER\",\"attributes\":{\"rank\":3},\"playerName\":\"Ann\"}}}}");

    private void Fail(string id) => ReadCall(id).Fail(400, 40345, "There is no such group.");
}
