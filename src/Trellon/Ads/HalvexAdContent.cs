using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>One house ad of an ad point's list: its bundle and the condition under which it may show.</summary>
public sealed class HalvexAdContent : ContentListItem
{
    private readonly Conditional conditional;

    private HalvexAdContent(JSONObject json)
        : base(json)
    {
        ID = unchecked((int)json.GetLongNumber("adID"));
        conditional = new Conditional(json);
    }

    /// <summary>Whether the ad's condition holds; an ad without one may always show.</summary>
    public bool CanShow => conditional.Evaluate();

    /// <summary>The entry, or none: an entry without "adID" is refused with an error.</summary>
    public static HalvexAdContent? GenerateHalvexAd(JSONObject? json, out string? error)
    {
        error = json is not null && !json.ContainsKey("adID") ? "No ad ID" : null;
        return json is null || error is not null ? null : new HalvexAdContent(json);
    }

    public override JSONObject ToJSON(JSONObject? obj = null)
    {
        var saved = conditional.ToJSON(base.ToJSON(obj));
        saved["adID"] = new JSONValue(ID);
        return saved;
    }
}
