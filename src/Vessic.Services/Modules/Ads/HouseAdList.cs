using System.Globalization;
using System.Text.RegularExpressions;

namespace Vessic.Services;

/// <summary>
/// The house ads of an ad point, in the backend's content-list form. The published list is turned so that the ad after the
/// one the device showed last comes first, and the ads take turns.
/// </summary>
internal sealed partial class HouseAdList(ServerContext context) : IServiceModule
{
    private const int MaxAdPointLength = 64;

    public void Map(Routes routes) => routes.Post("/halvexAd", List);

    /// <summary>An ad point name names a file on the device, so only letters, digits, spaces, "_" and "-" pass.</summary>
    public static string AdPointOf(string name) =>
        name.Length <= MaxAdPointLength && SafeName().IsMatch(name) ? name : throw Refusal.BadRequest("An ad point name may hold only letters, digits, spaces, '_' and '-'.");

    [GeneratedRegex(@"^[A-Za-z0-9_-][A-Za-z0-9 _-]*\z")]
    private static partial Regex SafeName();

    private static JsonArray TakingTurns(JsonArray ads, long lastAd)
    {
        var entries = ads.Select(ad => ad!.DeepClone()).ToList();
        var last = entries.FindIndex(ad => ad?["adID"]?.GetValue<long>() == lastAd);
        return [.. entries.Skip(last + 1), .. entries.Take(last + 1)];
    }

    private Reply List(Request request)
    {
        var parameters = ContentListRequest.ReadParameters(request.Body);
        var point = AdPointOf(parameters.GetValueOrDefault("adPoint", ""));
        var lastAd = long.TryParse(parameters.GetValueOrDefault("lastAdID"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
        return new JsonObject { ["ads"] = TakingTurns(HouseAdContent.Load(context).AdsOf(point), lastAd) };
    }
}
