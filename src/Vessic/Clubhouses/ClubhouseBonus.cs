namespace Network;

// TODO(clubhouses): happy hour
/// <summary>The clubhouse's happy hour.</summary>
public static class ClubhouseBonus
{
    public static float GetPayoutBonus() => 1f;
}
