using Cards;
using Menu.HomeScreenTiles.Controllers;
using Network;
using Ormel.UI;
using Trellon.DependencyInjection;
using UserData;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>The birdie chase: versus holes finished under par fill a bar towards a card pack.</summary>
public class BirdieChaseTileData : TileData, IBirdieChaseTileData
{
    public CardPack RewardPack = null!;
    public string OverlayPrefabReference = "";

    private BirdieChaseTileController? controller;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    [InjectedProperty]
    public VersusGameRewardHandler? VersusGameRewardHandler { get; set; }

    /// <summary>One copy of the pack, with a fresh seed.</summary>
    public RewardData GetRandomizedRewardPack() => RewardPack.ToRandomRewardData(CardPackSource.BirdieChase);

    public void LoadProgressRewardImage(RawImage target) => RewardPack.LoadDisplayMaterial(target, 0);

    public override ITileController GetController() =>
        controller ??= new BirdieChaseTileController(this, SaveManager, VersusGameRewardHandler);
}
