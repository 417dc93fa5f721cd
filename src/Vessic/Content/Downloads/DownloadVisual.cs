namespace RedaRuzaRavi;

// TODO(config): the panel, and its place in TransitionScene
/// <summary>The download panel of the loading screen.</summary>
public class DownloadVisual : Component
{
    public void ShowDownload(ITransitionDownload download) => SceneObject.SetActive(true);
}
