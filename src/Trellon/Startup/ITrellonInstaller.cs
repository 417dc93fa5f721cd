using Trellon.DependencyInjection;

namespace Trellon.Startup;

/// <summary>Registers an application's services.</summary>
public interface ITrellonInstaller
{
    void Install(ServiceContainer container);
}
