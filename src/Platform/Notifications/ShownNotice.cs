namespace Platform.Notifications;

/// <summary>A notice that came due while the window was away: shown by the desktop, or only recorded where it has no service.</summary>
public sealed record ShownNotice(string Title, string Body, string Extras, DateTime ShownAt, bool OnDesktop);
