namespace Menu;

public partial class OverlayController
{
    /// <summary>The name of the close button that a window carries on its own corner.</summary>
    public const string WindowCloseButtonName = "Close Button";

    private SceneObject? closeHiddenUnderCover;

    /// <summary>Whether the overlay lays a background over what is beneath it, and so covers the windows below.</summary>
    public bool CoversWhatIsBeneath => !HasBeenDismissed && (AutomaticBackground || OverlayBackground is not null);

    /// <summary>
    /// While another window covers this one, this one's own close button is hidden, so that only the top window offers one;
    /// it comes back when the cover leaves. A button hidden for any other reason is left as it is.
    /// </summary>
    private void HideCloseButtonWhileCovered()
    {
        var covered = OverlayManager.Instance.OrNull()?.IsCovered(this) == true;
        if (covered && closeHiddenUnderCover is null && WindowCloseButton() is { ActiveSelf: true } close)
        {
            close.SetActive(false);
            closeHiddenUnderCover = close;
        }
        else if (!covered && closeHiddenUnderCover is { } hidden)
        {
            closeHiddenUnderCover = null;
            if (hidden.Exists())
            {
                hidden.SetActive(true);
            }
        }
    }

    private SceneObject? WindowCloseButton()
    {
        if (Window is null)
        {
            return null;
        }

        for (var index = 0; index < Window.ChildCount; index++)
        {
            var child = Window.Children[index].SceneObject;
            if (child.Name == WindowCloseButtonName)
            {
                return child;
            }
        }

        return null;
    }
}
