using static Menu.NavigationDotViewModel;
using static Vessic.Tools.Waypoint;

namespace Vessic.Tools;

/// <summary>The parts of the game that a shake should get to, each with a way there for a player who looks for it.</summary>
public static class ShakeAreas
{
    /// <summary>The level that opens clubhouses, duels and tournaments, which the player reaches by upgrading clubs.</summary>
    public const int ClubhouseLevel = 3;

    private static readonly Waypoint OpenShade = Tap("Shade Button");
    private static readonly Waypoint OpenHelp = Tap("Help Button");
    private static readonly Waypoint FindClubhouse = Tap("Find Clubhouse Button");
    private static readonly Waypoint OwnCard = Tap("Avatar Button");
    private static readonly Waypoint TournamentCard = TapFirst("Tournament Card - ");

    public static readonly ShakeArea[] All =
    [
        new("home", ["page HomePageController"], [Page(PageType.Home)]),
        new("collection", ["page InventoryPageController"], [Page(PageType.Inventory)]),
        new("a card", [nameof(CardInspectionOverlay)], [Page(PageType.Inventory), Tap("a card", FirstCard)]),
        new("Pro Shop", ["page StorePageController"], [Page(PageType.Store)], () => !IsClassic),
        new(
            "a Pro Shop offer",
            [
                nameof(StoreItemOverlay), nameof(StoreItemOverlayAvatar), nameof(StoreItemOverlayBundle), nameof(StoreItemOverlayCards),
                nameof(StoreItemOverlayClubhousePoints), nameof(StoreItemOverlayCurrency), nameof(StoreItemOverlayPack),
            ], [Page(PageType.Store), TapFirst("Store Slot")], () => !IsClassic),
        new("classic Pro Shop", ["page StorePageControllerOld"], [Page(PageType.Store)], () => IsClassic),
        new("a classic Pro Shop offer", [nameof(StoreItemOverlayOld)], [Page(PageType.Store), TapFirst("Store Slot")], () => IsClassic),
        new(
            $"level {ClubhouseLevel}", [$"level {ClubhouseLevel}"],
            [Page(PageType.Inventory), Tap("Next Upgrade Button"), Tap("a club to upgrade", UpgradableCard), Tap("the upgrade", UpgradeButton)]),
        new("pack opening", ["pack opening"], [Page(PageType.Home), Tap("a ready pack", ReadyPackSlot)]),
        new("speed up", [nameof(SpeedUpOverlay)], [Page(PageType.Home), Tap("Speed Up Button")], () => HoldsAPack),
        new("versus", ["hole Versus"], [Page(PageType.Home), Tap("Versus Button"), Tap("Versus Pane"), Tap("Go Button")]),
        new("solo board", [nameof(GameBoardOverlay)], [Page(PageType.Home), Tap("Solo Button")]),
        new("solo hole", ["hole Solo", "hole Tile"], [Page(PageType.Home), Tap("Solo Button"), TapFirst("Tile Button"), Tap("Go Button")]),
        new("profile", [nameof(AvatarCreationOverlayController), nameof(ClubhouseMemberOverlayController)], [OwnCard]),
        new("friends", [nameof(FriendListOverlayController)], [OwnCard, Tap("Profile Friends Button"), Tap("Friends Button")]),
        new("clubhouses page", ["page ClubhousePageController"], [Page(PageType.Clubhouse)]),
        new("clubhouse browser", [nameof(ClubhouseSelectionOverlayController)], [Page(PageType.Clubhouse), FindClubhouse]),
        new("clubhouse chat", [nameof(ClubhouseChatDisplayer)], [Page(PageType.Clubhouse), FindClubhouse, Tap("Auto Join Button"), Tap("Join Clubhouse Button")]),
        new("duels", [nameof(DuelsOverlayController)], [Page(PageType.Home), Tap("Duels Button")]),
        new("duel hole", ["hole Duel"], [Page(PageType.Home), Tap("Duels Button"), Tap("Start Button"), TapFirst("Member Row"), Tap("Challenge Button"), Tap("Go Button")]),
        new("saved replays", [nameof(SavedReplaysOverlay)], [Page(PageType.Clubhouse), OwnCard, Tap("Saved Replays Button")]),
        new(
            "replay", ["hole Replay"],
            [
                Page(PageType.Clubhouse), OwnCard, Tap("Saved Replays Button"), Tap("a kept replay", KeptReplaySlot), TapFirst("View Replay"),
                Tap("Versus Pane"), Tap("Go Button"),
                Tap("Save Replay Button"), TapFirst("Save Replay "),
            ]),
        new("tournaments page", ["page TournamentPageController"], [Page(PageType.Tournament)]),
        new("a tournament", [nameof(TournamentOverlay)], [Page(PageType.Tournament), Tap("Unlock Button"), TournamentCard]),
        new(
            "tournament hole", ["hole Tournament"],
            [Page(PageType.Tournament), Tap("Unlock Button"), TournamentCard, Tap("Enter Button"), Tap("Let's go! Button"), Tap("Go Button")]),
        new("film", [nameof(AdFilmWindow)], [Page(PageType.Home), Tap("Speed Up Button"), Tap("Add Time Button")], () => HoldsAPack),
        new("ad wall", [nameof(AdwallOverlay)], [Page(PageType.Home), Tap("the free rewards tile", FreeRewardsTile)]),
        new("offer wall", [nameof(OfferwallWindow)], [Page(PageType.Home), Tap("the free rewards tile", FreeRewardsTile), Tap("Offerwall Button")]),
        new("help", ["Help"], [OpenShade, OpenHelp]),
        new("FAQ", [nameof(FAQOverlay)], [OpenShade, OpenHelp, Tap("FAQ Button")]),
        new("contact form", [nameof(ZendeskOverlay)], [OpenShade, OpenHelp, Tap("Contact Us Button")]),
        new("reward recovery", [nameof(SupportRewardDataRecoveryOverlay)], [OpenShade, OpenHelp, Tap("Recover Rewards Button")]),
        new("settings", [nameof(SettingsController)], [OpenShade, Tap("Settings Button")]),
        new("inbox", [nameof(InboxOverlay)], [Tap("Inbox Button")]),
        new("console", ["console"], [ShiftClick], () => DeviceBridge.Current.IsTestDevice),
    ];

    private static bool IsClassic => Settings.Get("Store.Layout") == "classic";

    /// <summary>Speeding up is sold only while a slot holds a pack.</summary>
    private static bool HoldsAPack =>
        VessicSaveManager.Instance?.CurrentSaveGame.GameData.PackSlotData.Slots.Exists(static slot => slot.State != PackSlot.SlotState.Empty) == true;

    private static SceneObject? FirstCard() =>
        SceneObject.FindComponent<InventoryDisplayerController>()?.GetAllInChildren<InventoryCardController>()
            .Select(card => card.SceneObject).FirstOrDefault(card => card.ActiveInHierarchy);

    private static SceneObject? UpgradableCard() =>
        SceneObject.FindComponent<InventoryDisplayerController>()?.SlotOfFirstUpgradableClubOnPage()?.SceneObject;

    private static SceneObject? UpgradeButton() => SceneObject.FindComponent<CardInspectionOverlay>()?.UpgradeButton.SceneObject;

    private static SceneObject? ReadyPackSlot() =>
        SaveInstanceController.SaveGame?.GameData.PackSlotData.Slots.FindIndex(slot => slot.State is PackSlot.SlotState.Ready or PackSlot.SlotState.Full)
            is >= 0 and var slot
            ? SceneObject.Find($"Pack Slot {slot + 1}")
            : null;

    private static SceneObject? KeptReplaySlot()
    {
        var replays = SaveInstanceController.SaveGame?.GameData.ReplayData;
        var kept = Enumerable.Range(0, replays?.GetMaxReplays() ?? 0).Where(slot => replays!.GetReplay(slot) is not null);
        return kept.Select(slot => SceneObject.Find($"Replay Slot {slot}")).FirstOrDefault(found => found is not null);
    }

    private static SceneObject? FreeRewardsTile() =>
        HomeScreenTileControl.Instance?.ShownTiles.FirstOrDefault(pair => pair.Value.ID == "FreeRewardsTile").Key?.Button.SceneObject;
}
