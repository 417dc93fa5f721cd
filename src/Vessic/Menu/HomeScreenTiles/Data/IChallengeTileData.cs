using RedaRuzaRavi.Challenges;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>The tile of an authored challenge.</summary>
public interface IChallengeTileData : ITileData
{
    IChallengeData? GetChallengeData();

    string GetOverlayPrefabReference();
}
