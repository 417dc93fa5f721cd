namespace Vessic.Services;

/// <summary>A reward tier of a team event, as far as the server needs it: the total that reaches it and its team points.</summary>
internal sealed record TeamEventTier(int Threshold, int TeamPoints);
