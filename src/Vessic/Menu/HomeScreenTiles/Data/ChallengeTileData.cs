/*
 * Holds an authored challenge for the tile and builds its controller on first request, keeping
 * that one for later calls.
 */
using Menu.HomeScreenTiles.Controllers;
using RedaRuzaRavi.Challenges;
using Trellon.DependencyInjection;
using UserData;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>An authored golf challenge over one or more holes, played from the tile.</summary>
public class ChallengeTileData : TileData, IChallengeTileData
{
    /// <summary>
    /// May be null; HomeScreenTileRules reports a null challenge, or one with no locations, as
    /// lacking a hole.
    /// </summary>
    public ChallengeData? ChallengeData;
    public string OverlayPrefabReference = "";

    private ChallengeTileController? controller;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    public IChallengeData? GetChallengeData() => ChallengeData;

    public string GetOverlayPrefabReference() => OverlayPrefabReference;

    public override ITileController GetController() => controller ??= new ChallengeTileController(this, SaveManager);
}
