namespace RedaRuzaRavi;

/// <summary>The chances of a pack upgrade.</summary>
// TODO(packs): its fields and operations
public class PackUpgradeLuck : DataAsset;
