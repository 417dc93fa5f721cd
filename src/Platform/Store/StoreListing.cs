using System.Globalization;

namespace Platform.Store;

/// <summary>One entry of the desktop store's catalogue.</summary>
public sealed class StoreListing
{
    public const string FileName = "store-products.json";

    public string Id = "";
    public string Title = "";
    public string Description = "";
    public double UsdPrice;

    public static List<StoreListing> ReadCatalogue() =>
        Folders.FindContent(FileName) is { } path ? AuthoredJson.Read<List<StoreListing>>(File.ReadAllText(path), FileName) : [];

    internal Product ToProduct(ProductType type) => new(Id, type)
    {
        IsoCurrencyCode = "USD",
        LocalizedTitle = Title,
        LocalizedDescription = Description,
        LocalizedPrice = (decimal)UsdPrice,
        LocalizedPriceString = string.Create(CultureInfo.InvariantCulture, $"${UsdPrice:0.00}"),
    };
}
