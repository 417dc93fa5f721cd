/*
 * Exercises signing in to the game services and the work that waits on it, against the desktop
 * services that the Host runs. A test queues callbacks or starts a call, steps the Host until a
 * condition holds, and then checks which callbacks ran and in what order. Stepping is needed
 * because a sign-in is answered on a later frame, not inside Authenticate.
 */
using Ormel.Graphics;
using Platform.GameServices;
using Trellon.Saving;
using Trellon.Tests.Core;

namespace Trellon.Tests.Accounts;

public sealed class GameServicesTests : HostedTest
{
    [Fact]
    public void A_failed_sign_in_drops_only_the_actions_that_asked_and_counts_as_opting_out()
    {
        List<string> ran = [];
        Settings.Set(DesktopGameServices.NameSetting, "");
        GameServices.RunWhenLoggedIn(() => ran.Add("kept"), cancelOnFailure: false);
        GameServices.RunWhenLoggedIn(() => ran.Add("dropped"), cancelOnFailure: true);
        GameServices.Authenticate();
        // This call comes while the first sign-in is still pending, so it only logs the message
        // that Assert.Single counts below.
        GameServices.Authenticate();
        // The failed attempt sets this flag, so it also serves as the sign that the attempt is
        // over.
        Host.RunUntil(() => GameServices.ExplicitlyDontLogIn);
        Assert.Empty(ran);
        Assert.Single(Host.Log, entry => entry.Message == "GameServices - Already logging in.");

        Settings.Set(DesktopGameServices.NameSetting, "Ada");
        GameServices.Authenticate();
        Host.RunUntil(() => GameServices.IsLoggedIn);
        // "kept" outlived the failure and runs on the later success; "dropped" was removed at the
        // failure and does not come back.
        Assert.Equal(["kept"], ran);
    }

    [Fact]
    public void A_sign_in_runs_the_waiting_actions_in_order_and_later_ones_at_once()
    {
        List<string> ran = [];
        GameServices.RunWhenLoggedIn(() => ran.Add("unless failure"), cancelOnFailure: true);
        GameServices.RunWhenLoggedIn(() => ran.Add("whenever"), cancelOnFailure: false);
        GameServices.Authenticate();
        Host.RunUntil(() => GameServices.IsLoggedIn);
        GameServices.RunWhenLoggedIn(() => ran.Add("at once"), cancelOnFailure: true);

        // "whenever" comes first although it was queued second: actions with cancelOnFailure false
        // run ahead of those with true. "at once" is present without another Host step, because
        // the player is already signed in.
        Assert.Equal(["whenever", "unless failure", "at once"], ran);
        Assert.False(GameServices.ExplicitlyDontLogIn);
        Assert.True(Platform.Analytics.GameServicesEvents.IsSignedIn);
    }

    [Fact]
    public void A_player_who_opted_out_is_not_signed_in_again_by_a_restore()
    {
        GameServices.ExplicitlyDontLogIn = true;
        Preferences.SetInt("IdentityProvidergoogleWasAuthenticated", 1);
        var provider = new IdentityProviderPlayGames();
        IdentityProviderError? answer = null;

        provider.RestorePreviousSession((_, error) => answer = error);
        Host.Step(0.1f);

        Assert.Equal(IdentityProviderError.UserCanceled, answer);
        Assert.Equal(IdentityProvider.State.NotAuthenticated, provider.AuthenticationState);
        Assert.False(GameServices.IsLoggedIn);
    }

    [Fact]
    public void Pictures_already_loaded_come_back_at_once_in_the_order_asked()
    {
        List<Texture?>? first = null;
        GameServices.LoadAvatars(["b", "a"], images => first = [.. images]);
        Host.RunUntil(() => first is not null);

        List<Texture?>? again = null;
        GameServices.LoadAvatars(["a", "b", "a"], images => again = [.. images]);

        // The first answer holds b and then a, so asking for a, b, a must give first[1], first[0],
        // first[1]. No Host step separates the call from this check, so the callback has to run
        // inside LoadAvatars.
        Assert.Equal([first![1], first[0], first[1]], again!);
        Assert.All(again!, Assert.NotNull);
    }

    [Theory]
    [InlineData(null, "Log in to Google Play Games.")]
    [InlineData("see your friends", "Log in to Google Play Games to see your friends.")]
    public void The_prompt_names_its_reason(string? reason, string text) => Assert.Equal(text, GameServices.GetGameServicesLoginPrompt(reason));
}
