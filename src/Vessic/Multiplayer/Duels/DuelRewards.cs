namespace RedaRuzaRavi;

/// <summary>The packs that duelling friends earns, a row of boxes at a time.</summary>
public class DuelRewards : DataAsset
{
    public CheckboxProgressIncentive FirstFriendDuelIncentive = null!;
    public List<CheckboxProgressIncentive> LaterFriendDuelIncentives = [];
    public int DaysBetweenFriendIncentives = 1;
    public string DuelCallToActionNoFriends = "";
    public string DuelCallToActionWithFriends = "";
    public string DuelIncentiveExplanation = "";
}
