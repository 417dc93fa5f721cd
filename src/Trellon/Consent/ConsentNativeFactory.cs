using Trellon.DependencyInjection;

namespace Trellon.Consent;

/// <summary>The consent pieces that the container holds: one information and bridge, and a new form for each request.</summary>
public class ConsentNativeFactory(Func<IConsentNativeBridge> bridge, Func<IConsentInformation> information, Func<IConsentForm> form)
    : IConsentNativeFactory
{
    public IConsentInformation SharedConsentInfo => field ??= information();

    public IConsentNativeBridge SharedNativeBridge => field ??= bridge();

    /// <summary>Registers the pieces of this platform, which has no consent library of its own.</summary>
    public static void Install(ServiceContainer container)
    {
        container.Register<IConsentNativeBridge, ConsentNativeBridgeImplDummy>().AsSingleton();
        container.Register<IConsentInformation, ConsentInformationImplDummy>().AsSingleton();
        container.Register<IConsentForm, ConsentFormImplDummy>().AsMultiInstance();
        container.RegisterFactory<IConsentNativeFactory>((services, _) => new ConsentNativeFactory(
            () => services.Resolve<IConsentNativeBridge>(), () => services.Resolve<IConsentInformation>(), () => services.Resolve<IConsentForm>()));
    }

    public IConsentForm CreateConsentForm(string privacyPolicyUrl)
    {
        var consentForm = form();
        consentForm.Initialize(privacyPolicyUrl);
        return consentForm;
    }
}
