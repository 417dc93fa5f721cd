namespace RedaRuzaRavi;

/// <summary>The settings of duels.</summary>
public class DuelData : DataAsset
{
    public DuelRewards Rewards = null!;

    /// <summary>The game's title when challenging; {0} is the opponent's name.</summary>
    public string DuelChallengeTitleString = "Challenge {0}";

    /// <summary>The game's title when answering; {0} is the challenger's name.</summary>
    public string DuelResponseTitleString = "Duel with <b>{0}</b>";

    public string DuelReplayTitleString = "Duel replay";

    /// <summary>The age in days after which an unanswered duel goes, and the days between counting friends' duels again.</summary>
    public int DuelExpirationDays = 7;

    /// <summary>How many finished duels stay among the results.</summary>
    public int MaximumCompletedDuels = 20;
}
