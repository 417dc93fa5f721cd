namespace RedaRuzaRavi;

/// <summary>The tips shown while loading.</summary>
// TODO(menus): its fields and operations
public class LoadingScreenTips : DataAsset;
