using Ormel.Graphics;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>The tile of the promoted tournament.</summary>
public interface ITournamentTileData : ITileData
{
    string GetOverlayPrefabReference();

    Material? GetPlayableTileMaterial();

    Material? GetClaimableTileMaterial();
}
