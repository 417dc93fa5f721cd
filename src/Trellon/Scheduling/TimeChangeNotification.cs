namespace Trellon.Util;

/// <summary>Posted when the game's clock has been moved.</summary>
public class TimeChangeNotification(object? sender = null) : Notification(nameof(TimeChangeNotification), sender);
