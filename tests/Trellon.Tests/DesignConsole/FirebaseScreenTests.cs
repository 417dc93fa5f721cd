/*
 * Checks that On and Off on the Firebase page reach the stored preference and the subscribed
 * topics.
 */
using Platform.Suite;
using Trellon.DesignConsole;
using Trellon.Pelmar;
using Trellon.Startup;

namespace Trellon.Tests.DesignConsole;

public sealed class FirebaseScreenTests : ConsoleFixture
{
    [Fact]
    public void Pushes_are_switched_on_and_off_from_the_page_and_the_choice_is_kept()
    {
        // One manager serves both registrations, so the page and the initialization share its
        // state.
        var pushes = new PushManager();
        Container.RegisterInstance(pushes);
        Container.RegisterInstance(new FirebaseInitialization(pushes));
        Root.AddButton("Firebase", click => click.Displayer.PushScreen(new DesignConsoleFirebaseScreen()));
        Open();
        Click("Firebase");

        Click("On");
        Assert.Equal("True", Preferences.GetString(PushManager.PushesEnabledKey));
        Assert.Equal(["Default"], PushMessaging.Topics);

        Click("Off");
        // A new manager has only the stored preference to go by, which shows that Off was saved.
        Assert.False(new PushManager().PushesEnabled);
        Assert.Empty(PushMessaging.Topics);
    }
}
