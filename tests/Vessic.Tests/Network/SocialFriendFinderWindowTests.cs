using Network;
using Platform.Social;
using Vessic.Scenes;
using Vessic.Tests.Interface;

namespace Vessic.Tests.Network;

/// <summary>
/// The friend finder is one window from page to page: it arrives once, each page replaces the last one's rows, and a close
/// while the next page is on its way ends the finder when that page comes rather than bringing the window back.
/// </summary>
public sealed class SocialFriendFinderWindowTests : InterfaceTest
{
    private readonly List<SocialFriendFinderChoice?> answers = [];

    [Fact]
    public void Each_page_shows_in_the_same_window_with_only_its_own_requests()
    {
        var window = Open(Page("", "Ann", "Bob"));

        window.Name.Text = "Cy";
        window.Confirm();
        window.Show(Page("", "Bob"), answers.Add);
        Host.Step();

        Assert.True(window.Exists());
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.Equal(["Cy"], answers.Select(answer => answer!.Name));
        Assert.Equal(["Bob"], Rows(window));
    }

    [Fact]
    public void A_window_closed_while_its_next_page_comes_ends_the_finder_then()
    {
        var window = Open(Page("", "Ann"));
        window.Name.Text = "Cy";
        window.Confirm();

        window.Cancel();
        Assert.False(window.SceneObject.ActiveSelf);
        window.Show(Page("", "Ann"), answers.Add);
        Host.Step();

        Assert.Equal(["Cy", null], answers.Select(answer => answer?.Name));
        Assert.False(window.Exists());
    }

    [Fact]
    public void A_window_answers_once_while_it_waits_for_its_next_page()
    {
        var window = Open(Page("", "Ann"));
        window.Name.Text = "Cy";

        window.Confirm();
        window.Confirm();

        Assert.Single(answers);
    }

    private static SocialFriendFinderPage Page(string typed, params string[] askers) =>
        new(typed, null, null, [.. askers.Select(asker => new SocialFriendRequest(asker, asker))], Sent: false);

    private static List<string> Rows(SocialFriendFinderWindow window) =>
        [.. window.RequestList.GetAllInChildren<SocialFriendRequestRow>().Select(row => row.Asker.Text)];

    private SocialFriendFinderWindow Open(SocialFriendFinderPage page)
    {
        SceneLoader.Load(new SceneDefinition("Finder", () => Kit.RootCanvas(0, Kit.Column(4).Stretch().Named("Holder"))));
        var window = SignInScreens.FriendFinder.Instantiate(SceneObject.Find("Holder")!.Transform);
        window.Show(page, answers.Add);
        Host.Step();
        return window;
    }
}
