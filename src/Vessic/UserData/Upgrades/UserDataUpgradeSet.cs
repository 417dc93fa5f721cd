namespace UserData;

/// <summary>The upgrades of older saves.</summary>
// TODO(saving): its fields and operations
public class UserDataUpgradeSet : DataAsset;
