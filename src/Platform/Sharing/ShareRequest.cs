namespace Platform.Sharing;

/// <summary>Something to share. The attachments are links to an image or to files.</summary>
public sealed record ShareRequest(string? Subject, string? Text, string MimeType, IReadOnlyList<string> Attachments);
