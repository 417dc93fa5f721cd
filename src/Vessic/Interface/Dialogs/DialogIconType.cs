/*
 * Names the icons that DialogButtonConfiguration maps to its sprite references.
 */
namespace Menu;

public enum DialogIconType
{
    Restart,
    TV,
    X,
    Clubhouse,
    SocialSharing,
}
