using Menu.Store;
using Trellon.Saving;

namespace UserData;

/// <summary>Today's store front, and the history of the bundles on offer.</summary>
public class DailyStoreFrontRefreshData : DailyRefreshData
{
    [Optional]
    public List<ClubLotData> ClubLotData = [];

    /// <summary>The classic store's grid, kept apart from the day's front, which is refreshed beside it for the home tiles and popup offers.</summary>
    [Optional]
    public List<string> ClassicItems = [];

    [Optional]
    public DateTime ClassicExpires;

    [Optional]
    public DateTime LastClubhousePointsPurchase;

    [Optional]
    public List<string> DisplayedPopups = [];

    [Optional]
    public BestBundleSelectionSaveData BestBundleSelectionSaveData = new();

    [Optional]
    public Dictionary<string, BundleOfferData> BundleOfferHistory = [];

    public override bool Validate()
    {
        ClubLotData ??= [];
        DisplayedPopups ??= [];
        BestBundleSelectionSaveData ??= new();
        return base.Validate();
    }
}
