using RedaRuzaRavi;

namespace GamePlay;

/// <summary>The strength of the club's fade.</summary>
public class ClubValueCacheFade(ClubItem club, Func<int, float> getSpinValue) : ClubValueCacheDrawFade(club, getSpinValue)
{
    protected override float GetClubValue() => Club.Fade;
}
