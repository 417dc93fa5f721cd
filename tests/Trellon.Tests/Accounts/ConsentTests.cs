/*
 * Checks how the player's region and answer to the consent form affect ads, analytics and request
 * parameters. Each test installs the real services in a container on a headless host, sets the
 * region through a setting, fetches the consent information and then answers the form by removing
 * its message from the system dialog queue. The fetch comes first, as it settles whether consent
 * must be asked for.
 */
using Platform.Suite;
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
        // The overrides are static, so a region set here would otherwise carry over into later
        // tests.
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
        // The second request is made while the first one's form is still to be answered. It
        // completes without a dialog of its own, and the first waits for the player.
        var second = Consent.RequestConsentAsync(applyResult: true);
        host.Step();
        Assert.True(second.IsCompleted);
        Assert.False(first.IsCompleted);
        Assert.Equal(1, Dialogs.NumberOfMessages);

        // Removing the message with a result stands for the player pressing that button, and lets
        // the first request finish.
        Dialogs.Remove(Dialogs.GetMessageAt(0)!.Message, DialogResult.Yes);
        host.Await(first);
        Assert.False(Consent.MustRequestConsent);
        Assert.False(Consent.HasNotExplicitlyConsented);
        Assert.True(RequestParameters.Instance.IsEeaUser);
        Assert.True(Platform.Ads.AdMediation.HasConsent);
    }

    // Analytics follow an answer given before their service has started once it starts; a player who withdraws consent
    // from the settings is restricted again at once, and the refusal is what is remembered.
    [Fact]
    public void A_refusal_after_consent_turns_ads_and_analytics_off_and_is_kept()
    {
        Settings.Set("Consent.InRegion", "true");
        host.Await(Consent.FetchConsentInfoAsync());
        Answer(DialogResult.No);
        // The refusal has no effect on analytics yet, because their service has not started.
        Assert.True(AnalyticsCollection.Enabled);
        var platformServices = container.Resolve<FirebaseInitialization>();
        platformServices.InitializeFirebase();
        // Starting takes a number of frames. The limit of 600 keeps a start that never finishes
        // from hanging the test, and the assertion after the loop then fails.
        for (var frame = 0; frame < 600 && !platformServices.FirebaseInitialized; frame++)
        {
            host.Step();
        }

        Assert.False(AnalyticsCollection.Enabled);
        Answer(DialogResult.Yes);
        Assert.True(AnalyticsCollection.Enabled);

        Answer(DialogResult.No);
        // A refusal counts as an answer, so the player need not be asked again even though consent
        // is missing.
        Assert.True(Consent.HasNotExplicitlyConsented);
        Assert.False(Consent.MustRequestConsent);
        Assert.False(Platform.Ads.AdMediation.HasConsent);
        Assert.False(AnalyticsCollection.Enabled);
        Assert.True(RequestParameters.Instance.IsEeaUser);
        Assert.Equal(ConsentStatus.NonPersonalized, container.Resolve<IConsentNativeFactory>().SharedConsentInfo.ConsentStatus);
    }

    /// <summary>
    /// Asks for consent and answers the form. The step lets the dialog enter the queue before it is
    /// looked up, and the request is awaited last because it cannot finish until the dialog is
    /// gone.
    /// </summary>
    private void Answer(DialogResult answer)
    {
        var asked = Consent.RequestConsentAsync(applyResult: true);
        host.Step();
        Dialogs.Remove(Dialogs.GetMessageAt(0)!.Message, answer);
        host.Await(asked);
    }
}
