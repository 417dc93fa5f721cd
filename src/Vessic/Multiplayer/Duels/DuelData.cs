namespace RedaRuzaRavi;

/// <summary>The settings of duels.</summary>
// TODO(duels): its fields and operations
public class DuelData : DataAsset
{
    public string DuelChallengeTitleString = "Challenge {0}";
    public string DuelResponseTitleString = "Duel with <b>{0}</b>";
}
