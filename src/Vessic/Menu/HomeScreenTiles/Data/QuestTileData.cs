using Menu.HomeScreenTiles.Controllers;
using Trellon.DependencyInjection;
using UserData;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>The tile of one quest: a bar of its progress, claimed from the tile once full.</summary>
public class QuestTileData : TileData, IQuestTileData
{
    public Quest Quest = null!;
    public string OverlayPrefabReference = "";

    private QuestTileController? controller;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    [InjectedProperty]
    public QuestManager QuestManager { get; set; } = null!;

    public string QuestID => Quest.ID;

    public Quest GetQuest() => Quest;

    public override ITileController GetController() => controller ??= new QuestTileController(this, SaveManager, QuestManager);
}
