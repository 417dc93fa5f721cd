/*
 * Runs all of one club's value caches as a group, so that calculating, clearing, faking and saving
 * treat each kind alike. Calculate fills one stroke at a time, in the order of the private array.
 * ToJson writes a version number and then one member for each cache; RestoreFromJsonString reads
 * that form back, or hands the older list form to ClubCacheVersion1Data. A new kind of value needs
 * both a field and an entry in the array, or these steps pass it by.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using Trellon.Util;

namespace GamePlay;

/// <summary>All of one club's shot values, and their saved form.</summary>
public class ClubCache
{
    public const string CacheJsonVersionKey = "Version";
    public const int CacheJsonVersion = 2;

    public readonly ClubValueCachePower Power;
    public readonly ClubValueCacheSurfacePenaltyForPower SurfacePenaltyForPower;
    public readonly ClubValueCacheControl Control;
    public readonly ClubValueCacheSurfacePenaltyForControl SurfacePenaltyForControl;
    public readonly ClubValueCacheSpin Spin;
    public readonly ClubValueCacheDraw Draw;
    public readonly ClubValueCacheFade Fade;
    public readonly ClubValueCacheExhausted Exhausted;
    public readonly ClubValueCacheLoftAbility LoftAbility;
    public readonly ClubValueCacheMagnet Magnet;
    public readonly ClubValueCacheSurfaceVelocityMultiplier SurfaceVelocityMultiplier;
    public readonly ClubValueCacheGravityMultiplier GravityMultiplier;
    public readonly ClubValueCacheAirDensityMultiplier AirDensityMultiplier;
    public readonly ClubValueCacheSurfaceOverride SurfaceOverride;
    public readonly ClubValueCachePowerShot PowerShot;

    /// <summary>In the order of calculation: draw and fade read the spin.</summary>
    private readonly (string Key, IClubValueCache Cache)[] cachedValues;

    /// <summary>
    /// The entries are evaluated from top to bottom and assign the fields as they go, so Spin must
    /// exist before Draw and Fade take its GetValue. The field names become the saved keys, so
    /// renaming a field changes the saved form.
    /// </summary>
    public ClubCache(ClubItem club) => cachedValues =
    [
        (nameof(Power), Power = new(club)),
        (nameof(SurfacePenaltyForPower), SurfacePenaltyForPower = new(club)),
        (nameof(Control), Control = new(club)),
        (nameof(SurfacePenaltyForControl), SurfacePenaltyForControl = new(club)),
        (nameof(Spin), Spin = new(club)),
        (nameof(Draw), Draw = new(club, Spin.GetValue)),
        (nameof(Fade), Fade = new(club, Spin.GetValue)),
        (nameof(Exhausted), Exhausted = new(club)),
        (nameof(LoftAbility), LoftAbility = new(club)),
        (nameof(Magnet), Magnet = new(club)),
        (nameof(SurfaceVelocityMultiplier), SurfaceVelocityMultiplier = new(club)),
        (nameof(GravityMultiplier), GravityMultiplier = new(club)),
        (nameof(AirDensityMultiplier), AirDensityMultiplier = new(club)),
        (nameof(SurfaceOverride), SurfaceOverride = new(club)),
        (nameof(PowerShot), PowerShot = new(club)),
    ];

    public void Calculate(int stroke, AbilityEvaluationContext context)
    {
        // Spin is stored for this stroke before draw and fade ask for it; were they to run earlier
        // they would read an old spin, or 0.
        foreach (var member in cachedValues)
        {
            member.Cache.Calculate(stroke, context);
        }
    }

    /// <summary>
    /// This drops the exhausted flags too, and Calculate cannot rebuild them, since it only carries
    /// forward what was set.
    /// </summary>
    public void Clear() => Array.ForEach(cachedValues, member => member.Cache.Clear());

    public void SetFakeData(int stroke) => Array.ForEach(cachedValues, member => member.Cache.GenerateFakeData(stroke));

    public override string ToString() => ToJson(prettyPrint: false);

    public string ToJson(bool prettyPrint)
    {
        var members = cachedValues
            .Select(member => $"\"{member.Key}\":{member.Cache.ToJson(prettyPrint, 1, "\t")}")
            .Prepend($"\"{CacheJsonVersionKey}\":{CacheJsonVersion}");
        return "{" + string.Join(prettyPrint ? ", \n" : ", ", members) + "}";
    }

    public void RestoreFromJsonString(string text)
    {
        var json = JSONObject.Parse(text) ?? throw new FormatException("A club's saved values are not a JSON object.");
        // A version that is missing or not a number counts as 1, the list form. Any other number
        // than 1 or 2, such as 3, throws before a cache is touched.
        switch (json[CacheJsonVersionKey] is { Type: JSONValueType.Number } version ? version.LongNumber : 1)
        {
            case CacheJsonVersion:
                Array.ForEach(cachedValues, member => member.Cache.FromJson(json.OptObject(member.Key)));
                break;
            case 1:
                PlainJson.Read<ClubCacheVersion1Data>(text)!.CopyTo(this);
                break;
            case var other:
                throw new FormatException($"Unexpected cache json version: {other}");
        }
    }
}
