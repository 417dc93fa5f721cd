using Trellon.Consent;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Pelmar;
using Trellon.Startup;

namespace Trellon.Tests.Accounts;

public sealed class ConsentTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ServiceContainer container = new();

    public ConsentTests() => new TrellonInstaller().Install(container);

    public void Dispose()
    {
        Settings.ClearOverrides();
        host.Dispose();
    }

    private ConsentManager Consent => container.Resolve<ConsentManager>();

    private MessageQueue Dialogs => container.Resolve<MessageQueueManager>().SystemMessages;

    [Fact]
    public void A_player_outside_the_region_is_never_asked_and_is_unrestricted()
    {
        host.Await(Consent.FetchConsentInfoAsync());

        Assert.False(Consent.MustRequestConsent);
        Assert.False(Consent.HasNotExplicitlyConsented);
        Assert.False(RequestParameters.Instance.IsEeaUser);
        Assert.True(Platform.Ads.AdMediation.HasConsent);
    }

    [Fact]
    public void A_player_in_the_region_answers_the_form_once_however_often_it_is_asked_for()
    {
        Settings.Set("Consent.InRegion", "true");
        host.Await(Consent.FetchConsentInfoAsync());
        Assert.True(Consent.MustRequestConsent);

        var first = Consent.RequestConsentAsync(applyResult: true);
        var second = Consent.RequestConsentAsync(applyResult: true);
        host.Step();
        Assert.True(second.IsCompleted);
        Assert.False(first.IsCompleted);
        Assert.Equal(1, Dialogs.NumberOfMessages);

        Dialogs.Remove(Dialogs.GetMessageAt(0)!.Message, DialogResult.Yes);
        host.Await(first);
        Assert.False(Consent.MustRequestConsent);
        Assert.False(Consent.HasNotExplicitlyConsented);
        Assert.True(RequestParameters.Instance.IsEeaUser);
        Assert.True(Platform.Ads.AdMediation.HasConsent);
    }
}
