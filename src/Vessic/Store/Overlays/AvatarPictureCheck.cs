using RedaRuzaRavi;

namespace Menu.Store;

/// <summary>
/// Makes sure of an avatar offer's pictures once its overlay has been idle a moment, when the picture has begun to fly: then,
/// and again a moment later, each picture loaded once.
/// </summary>
/// <param name="overlay">The overlay, which times the second look and whose end cancels it.</param>
/// <param name="zoom">The overlay's zoomed picture, read at each look.</param>
public sealed class AvatarPictureCheck(Component overlay, Avatar avatar, Func<StoreZoomController?> zoom)
{
    /// <summary>Idle seconds before the first look.</summary>
    public const float AvatarImageCheckTime = 0.02f;

    private const float SecondLookDelay = 0.1f;

    private bool hasDoneAvatarImageCheck;
    private bool avatarImageLoaded;
    private bool avatarBackgroundImageLoaded;

    public void Update(float idleTimer)
    {
        if (hasDoneAvatarImageCheck || idleTimer <= AvatarImageCheckTime)
        {
            return;
        }

        hasDoneAvatarImageCheck = true;
        EnsureAvatarLoaded();
        overlay.CallAfter(SecondLookDelay, EnsureAvatarLoaded);
    }

    private void EnsureAvatarLoaded()
    {
        if (overlay.Exists())
        {
            StoreOverlayParts.LoadAvatarPictures(zoom(), avatar, ref avatarImageLoaded, ref avatarBackgroundImageLoaded);
        }
    }
}
