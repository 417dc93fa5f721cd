namespace Platform.Store;

/// <summary>A real-money product as the platform's store describes it, with its latest purchase if there is one.</summary>
public class Product(string id, ProductType type = ProductType.Consumable)
{
    public string ID { get; } = id;

    public ProductType Type => type;

    public string StoreSpecificID { get; init; } = id;

    public decimal LocalizedPrice { get; init; }

    public string IsoCurrencyCode { get; init; } = "";

    public string LocalizedPriceString { get; init; } = "";

    public string LocalizedTitle { get; init; } = "";

    public string LocalizedDescription { get; init; } = "";

    public string? TransactionID { get; set; }

    public string? Receipt { get; set; }

    /// <summary>Products are the same when their IDs are.</summary>
    public override bool Equals(object? obj) => obj is Product other && other.ID == ID;

    public override int GetHashCode() => ID.GetHashCode();
}
