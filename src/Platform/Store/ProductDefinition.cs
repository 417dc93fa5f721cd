namespace Platform.Store;

/// <summary>A product that the game asks the store about.</summary>
public sealed record ProductDefinition(string ID, ProductType Type = ProductType.Consumable);
