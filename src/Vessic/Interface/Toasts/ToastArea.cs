using GamePlay;
using Ormel.UI;

namespace Menu;

/// <summary>A place where toasts appear.</summary>
public sealed class ToastArea : Component
{
    private static readonly List<ToastArea> ToastAreas = [];

    public SceneID Scene;

    private Vec2 home;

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

    /// <summary>
    /// Moves the menu's toasts to a point on the screen, such as the free band of a screen whose title and content fill the
    /// usual place; none puts them back where they were authored.
    /// </summary>
    public static void PlaceMenuToasts(Vec2? screenPoint)
    {
        foreach (var area in ToastAreas)
        {
            if (area.Scene == SceneID.MainMenu)
            {
                area.Place(screenPoint);
            }
        }
    }

    protected override void OnCreate()
    {
        ToastAreas.Add(this);
        home = ((UiRect)Transform).AnchorMin;
    }

    protected override void OnDestroy() => ToastAreas.Remove(this);

    private void Place(Vec2? screenPoint)
    {
        var rect = (UiRect)Transform;
        var anchor = screenPoint is { } point ? point / new Vec2(Maths.Max(1, Screen.Width), Maths.Max(1, Screen.Height)) : home;
        (rect.AnchorMin, rect.AnchorMax) = (anchor, anchor);
    }
}
