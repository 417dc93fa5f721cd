/*
 * Holds the display texts of a promotional event and refuses a set with gaps. CreateFromDictionary
 * lets AppEventTypes.Create build the object, then answers with null if IsComplete holds, or with
 * a message if it does not.
 */
using Trellon.Events;

namespace Events;

/// <summary>The texts and picture of an event's home-screen tile.</summary>
public class PromoEventDisplayInfo() : EventDisplayInfo(Identifier)
{
    public const string Identifier = "VessicPromoEvent";

    public string DisplayName = "";
    public string FullName = "";
    public string Subtitle = "";
    public string DisplayMessage = "";
    public string ImageURL = "";
    public string PrizeDescription = "";

    /// <summary>
    /// Subtitle is missing from this list, so it may be empty. The image address is tested for
    /// being filled in, not for leading to a picture.
    /// </summary>
    private bool IsComplete =>
        !new[] { DisplayName, FullName, DisplayMessage, ImageURL, PrizeDescription }.Any(string.IsNullOrEmpty);

    public static EventDisplayInfo? CreateFromDictionary(Dictionary<string, object?>? dictionary) =>
        AppEventTypes.Create<PromoEventDisplayInfo>(
            dictionary, info => info.IsComplete
                ? null
                : $"Some display info value not set for EventDisplayInfo type {Identifier}. Skipping...");
}
