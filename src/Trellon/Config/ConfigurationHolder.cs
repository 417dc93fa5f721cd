/*
 * Carries two configuration objects through installing, injecting and initializing. DoInstall
 * registers them, PostInject extends injection to them, and DoInitialization hands them the config
 * manager, so ConfigManager has to be injected before that last step.
 */
using Trellon.DependencyInjection;

namespace Trellon.Config.Ormel;

/// <summary>Sits beside the start-up component and takes both configuration objects through start-up.</summary>
public class ConfigurationHolder : Component, IInjectionCallback
{
    /// <summary>
    /// Both objects must be assigned before DoInstall uses them.
    /// </summary>
    public OrmelAppConfiguration AppConfiguration = null!;
    public TrellonConfiguration TrellonConfiguration = null!;

    [InjectedProperty]
    public ConfigManager ConfigManager { get; set; } = null!;

    public void DoInstall(ServiceContainer container)
    {
        AppConfiguration.Install(container);
        container.RegisterInstance(TrellonConfiguration);
    }

    public void DoInitialization()
    {
        AppConfiguration.Initialize(ConfigManager);
        TrellonConfiguration.Initialize(ConfigManager);
    }

    public void PostInject(Action<object> inject)
    {
        inject(AppConfiguration);
        inject(TrellonConfiguration);
    }
}
