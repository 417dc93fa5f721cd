namespace Notifications;

/// <summary>The in-game help.</summary>
// TODO(support): its fields and operations
public class FAQData : DataAsset;
