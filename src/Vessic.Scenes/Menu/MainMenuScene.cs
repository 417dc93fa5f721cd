namespace Vessic.Scenes;

/// <summary>The main menu.</summary>
public static class MainMenuScene
{
    // TODO(menu): the pages and the top bar; this is only the backdrop
    public static readonly SceneDefinition Definition = new(TransitionControl.ControlSceneNames.MainMenu, () =>
    {
        Cameras.Blank("Menu Camera", depth: 0, isMain: true).SceneObject.Add<AudioListener>();
        SoundPlayers.Menu.Instantiate();
        ClubCards.Pool();
        var pages = RootCanvas(
            0, Backdrop(Page(Gap(Space.TopBar), TitleArt.Wordmark(), Spacer(), Picture("art/title/emblem", 280), Spacer())));
        OverlayLayers.ForMenu(pages.Named("Menu Pages"));
    });
}
