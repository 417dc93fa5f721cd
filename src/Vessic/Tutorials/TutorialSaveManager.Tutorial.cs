namespace Tutorials;

public partial class TutorialSaveManager
{
    /// <summary>Every tutorial and tip. They are saved by name, and sorted into kinds by number.</summary>
    public enum Tutorial
    {
        // The first-time flow
        FirstLaunchToGameBoard = 0,
        GameBoardToFirstGame,
        FirstGameplay,
        OpenFirstPack,
        MenuNavigation,
        UpgradeCard,
        BagBuilding,
        ToSecondGameBoard,
        GameBoardToSecondGame,
        SecondGameplay,
        InspectCardFromPack,
        FirstTileFlip,
        MenuNavigationToProShop,
        FirstVsGame,
        AvatarUsernameLogin,
        InventoryIntro,
        OpenSlottedPack,
        SpotlightOnPlayButton,
        CollectFirstQuestReward,
        FTUESignoff = NoFTUETutorialIdx - 1,

        /// <summary>Never shown: the answer that the first-time flow is over.</summary>
        NoFTUETutorial = NoFTUETutorialIdx,

        // Tooltips
        HappyHour,
        Power,
        Control,
        Spin,
        BasicCurrency,
        PremiumCurrency,
        LuckCurrency,
        ExperienceBar,
        RankBar,
        ClubhousePoints,
        ClubRarity,

        // Overlay tips
        Duels = TooltipCutoff + 1,
        GameboardOverlay,
        HomescreenTileOverlay,
        SlotPurchaseOverlay,
        AdwallOverlay,
        AvatarSelectionOverlay,
        Clubhouses,
        ClubhouseEvents,
        BirdieChaseOverlay,
        SpeedTournament,

        // Rescues
        ClubUpgradesRescue = 1501,
        CorvaneCupRewardRescue,
        CorvaneCupResetRescue,
        VersusGameWithReadyQuestReward,
        MenuPageBlocker,
        PlayModeQuestExplanation,
        LevelUpQuestExplanation,
    }
}
