namespace Notifications;

/// <summary>The current announcement.</summary>
// TODO(support): its fields and operations
public class Announcement : DataAsset;
