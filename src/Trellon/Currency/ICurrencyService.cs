namespace Trellon.Util.Net;

/// <summary>The store's product configurations and the player's currency as the in-house currency service keeps them.</summary>
public interface ICurrencyService
{
    /// <summary>The store's products with what each awards, or none when the service has none for our store.</summary>
    Task<List<IAPConfiguration>?> GetIAPConfigurationsAsync();

    /// <summary>The player's total of each currency, by name, or none.</summary>
    Task<Dictionary<string, long>?> GetCurrencyAsync();
}
