using RedaRuzaRavi;

namespace GamePlay;

/// <summary>The strength of the club's draw.</summary>
public class ClubValueCacheDraw(ClubItem club, Func<int, float> getSpinValue) : ClubValueCacheDrawFade(club, getSpinValue)
{
    protected override float GetClubValue() => Club.Draw;
}
