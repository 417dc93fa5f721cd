using System.Globalization;
using Ormel.UI;

namespace Menu;

/// <summary>One clubhouse level on the ladder: its number, the points it needs or "UNLOCKED", and the places it adds.</summary>
public class ClubhouseLevelTierDisplayer : TierDisplayer<int>
{
    public Label AddedMembersCount = null!;

    private int _clubhousePointsForLevel;
    private bool _locked;

    /// <summary>Member places that reaching a level adds: 20 at the first, 10 at each of the next three, none after.</summary>
    public static int AddedMembers(int tier) => tier switch
    {
        0 => 20,
        1 or 2 or 3 => 10,
        _ => 0,
    };

    public void Init(int tier, int currentTier, bool locked, int pointsForLevel)
    {
        (_clubhousePointsForLevel, _locked) = (pointsForLevel, locked);
        Init(tier, currentTier);
    }

    protected override string GetTierName(int tier) => (tier + 1).ToString(CultureInfo.InvariantCulture);

    protected override string GetPointsRequired(int tier) =>
        _locked ? _clubhousePointsForLevel.ToString("N0", CultureInfo.CurrentCulture) + " <sprite=13>" : "UNLOCKED";

    protected override void SetupDisplay(int tier, int currentTier)
    {
        _ = currentTier;
        AddedMembersCount.Text = string.Format(CultureInfo.InvariantCulture, "+ {0} members", AddedMembers(tier));
    }
}
