using Trellon.Messages;
using Trellon.Saving;
using Trellon.Util;

namespace Vessic.Tests.Saving;

public sealed class RecoveryLinkTests : IDisposable
{
    private const string Link = RecoveryManager.DefaultRecoveryURLFormat + "some-key";

    private readonly Device device = new();
    private readonly RecoveryManager recovery;

    public RecoveryLinkTests()
    {
        device.Launch();
        recovery = new SceneObject("Recovery").Add<RecoveryManager>();
        recovery.MessageQueueManager = device.Dialogs.Manager;
        Orvane.Instance.LastHandledURL = Link;
    }

    public void Dispose() => device.Dispose();

    [Theory]
    [InlineData("otherscheme://recovery?some-key")]
    [InlineData(RecoveryManager.DefaultRecoveryURLFormat)]
    [InlineData(null)]
    public void ALinkWithoutAKeyOfOursDoesNothing(string? link)
    {
        recovery.HandleURL(link);

        Assert.DoesNotContain("Data Recovery", device.DialogTitles);
    }

    [Fact]
    public void ALinkWaitsForSigningInAndThenDownloadsOnce()
    {
        var provider = new SlowProvider();
        provider.Login(null);

        recovery.HandleURL(Link);
        Assert.DoesNotContain("Data Recovery", device.DialogTitles);

        provider.Finish();
        device.Host.Step();
        var started = device.DialogTitles.ToList();
        provider.Logout(null);
        provider.Finish();
        device.Host.Step();

        Assert.Equal(["Data Recovery"], started);
        Assert.Equal(started, device.DialogTitles);
    }

    /// <summary>Signs in and out only when told to.</summary>
    private sealed class SlowProvider() : IdentityProvider("Slow", "Slow", "slow")
    {
        public override string Identity => "slow";

        public override string HumanReadableIdentity => "SLOW";

        public override string Token => "slow";

        public void Finish()
        {
            var signedIn = AuthenticationState == State.SigningIn ? State.Authenticated : State.NotAuthenticated;
            FinishedOperation(null, signedIn, State.NotAuthenticated);
        }

        protected override void Login()
        {
        }

        protected override void RestorePreviousSession() => RestorePreviousSessionFinished(null);

        protected override void Logout()
        {
        }
    }
}
