namespace Platform.Ads;

/// <summary>One offer of the offer wall: what to do elsewhere, and the gold that doing it earns.</summary>
public sealed record OfferwallOffer(string Id, int Credits, string Title, string Task, bool Completed);
