namespace UserData;

/// <summary>Today's store front, and the history of the bundles on offer.</summary>
public class DailyStoreFrontRefreshData : DailyRefreshData
{
    [Optional]
    public List<ClubLotData> ClubLotData = [];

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
