namespace Menu;

/// <summary>A place where toasts appear.</summary>
public sealed class ToastArea : Component
{
    private static readonly List<ToastArea> ToastAreas = [];

    public SceneID Scene;

    public enum SceneID
    {
        MainMenu,
        GamePlay,
    }

    public static ToastArea? ActiveToastArea
    {
        get
        {
            var wanted = OverlayManager.IsPlayingHole ? SceneID.GamePlay : SceneID.MainMenu;
            return VodiControlBehaviour.Instance.Exists()
                ? ToastAreas.Find(area => area.Scene == wanted)
                : ToastAreas.FirstOrDefault();
        }
    }

    protected override void OnCreate() => ToastAreas.Add(this);

    protected override void OnDestroy() => ToastAreas.Remove(this);
}
