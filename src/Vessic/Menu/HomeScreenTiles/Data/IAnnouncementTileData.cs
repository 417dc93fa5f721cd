using UserData;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>The tile of the current announcement.</summary>
public interface IAnnouncementTileData : ITileData
{
    RewardData[] GetReward();

    string GetOverlayPrefabReference();
}
