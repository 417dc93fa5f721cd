using System.Text.Json.Nodes;

namespace Platform.Analytics;

/// <summary>The game services' events: counters, raised for a signed-in player only.</summary>
public static class GameServicesEvents
{
    public const string Provider = "game-services";

    /// <summary>Whether a player is signed in to the game services; the sign-in sets it.</summary>
    public static bool IsSignedIn { get; set; }

    public static void Increment(string eventId, long amount) =>
        AnalyticsUploader.Record(Provider, AnalyticsKinds.Event, eventId, new JsonObject { ["increment"] = amount });
}
