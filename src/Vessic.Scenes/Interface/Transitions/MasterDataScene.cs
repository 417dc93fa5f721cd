namespace Vessic.Scenes;

/// <summary>
/// The scene of the things that live for the whole run: dialogs, toasts, the overlay stack and the shared templates.
/// </summary>
public static class MasterDataScene
{
    public static readonly SceneDefinition Definition = new(TransitionControl.ControlSceneNames.MasterData, () =>
    {
        new SceneObject("Prefab Atlas").Add(Atlas());
        new SceneObject("Save Instance").Add<SaveInstanceController>();
        new SceneObject("Overlay Manager").Add<OverlayManager>();
        RootCanvas(SortOrders.GameDialogs).Named("Dialogs").Attach(new DialogRootDrawOrder()).Attach(new DialogRoot());
        new SceneObject("Card Pack Queue").Add(new CardPackQueueView { OpeningTemplate = PackOpeningScene.Template });
        Toasts.Areas();
        StandardEffects.Player.Instantiate();
    });

    private static PrefabAtlas Atlas() => new()
    {
        WaitDialog = Dialogs.Wait.Name,
        DialogOverlay_Small = Dialogs.Small.Name,
        DialogOverlay_SmallLow = Dialogs.SmallLow.Name,
        DialogOverlay_SmallNoHudVariant = Dialogs.SmallNoHud.Name,
        DialogOverlay_SmallTournament = Dialogs.Tournament.Name,
        DialogOverlay_SmallTournamentComplete = Dialogs.TournamentComplete.Name,
        DialogOverlay_Happy = Dialogs.Happy.Name,
        CloudSavingDialog = Dialogs.CloudSaving.Name,

        SignBackInDialog = SignInScreens.SignBackIn.Name,

        MergeConflictOverlay = SaveConflictScreens.Conflict.Name,

        DuelsOverlay = DuelScreens.Overlay.Name,
        Prefabs =
        [
            OverlayParts.Background,
            SignInScreens.SignBackIn,
            PrizeEntryScreens.Submitter,
            SeasonRewardScreen.Overlay,
            SeasonCupScreen.Overlay,
            TileOverlays.Challenge,
            TileOverlays.PromoChallenge,
            TileOverlays.BirdieChase,
            TileOverlays.Quest,
            AdWallScreen.Overlay,
            AnnouncementScreen.Overlay,
            TournamentOverlayScreen.Overlay,

            // TODO(support): "FAQ Overlay" and "Zendesk Overlay"

            // TODO(friends): "FriendsOverlay"
        ],
    };
}
