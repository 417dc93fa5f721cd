namespace Vessic.Services;

/// <summary>One of the online services.</summary>
internal interface IServiceModule
{
    /// <summary>Creates the module's tables if need be, and adds its endpoints.</summary>
    void Map(Routes routes);
}
