namespace Menu;

/// <summary>The dialogs whose texts come from configuration.</summary>
// TODO(interface): its fields and operations
public class ConfigurableDialogs : DataAsset;
