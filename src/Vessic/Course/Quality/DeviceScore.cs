using Platform.DeviceRating;
using Trellon.Util;

namespace QualityDetection;

/// <summary>Runs the device rating, with its data loaded only for as long as that takes.</summary>
public static class DeviceScore
{
    private const string Folder = "Assets/Scripts/AppCode/QualityDetection/Data/";

    private static readonly string[] Files =
        ["iosprocessorInfo_orig.txt", "gfxdeets_orig.txt", "procdeets_orig.txt", "VideocardModelSummary.csv", "CPUModelSummary.csv"];

    /// <summary>Never calls back when a file cannot be loaded; the next start tries again.</summary>
    public static void DetectScore(Action<RatingResults> callback)
    {
        AddressableTextAsset[] data = [.. Files.Select(file => new AddressableTextAsset(Folder + file))];
        Array.ForEach(data, file => file.Load(RateWhenAllLoaded));

        void RateWhenAllLoaded()
        {
            if (data.All(file => file.IsFinished))
            {
                RatingResults results = new DeviceRater(data[0].Text!, data[1].Text!, data[2].Text!, data[3].Text!, data[4].Text!).Rate();
                Array.ForEach(data, file => file.Unload());
                EngineLog.Info(results.Summary);
                callback(results);
            }
        }
    }
}
